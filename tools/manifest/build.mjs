// Writes assets/manifest.tsv: the SHA-256 of every shipped file that native decoders read (fonts, pictures, sounds).
// The game refuses any such file whose bytes differ. Run again after any asset build:
//   node tools/manifest/build.mjs
import { createHash } from "node:crypto";
import { readdirSync, readFileSync, writeFileSync } from "node:fs";
import { dirname, join, relative, sep } from "node:path";
import { fileURLToPath } from "node:url";

// Kept in step with AssetManifest.Extensions in the engine; a content test compares the two.
const extensions = [".ttf", ".otf", ".png", ".jpg", ".wav", ".ogg", ".mp3"];
const assets = join(dirname(fileURLToPath(import.meta.url)), "..", "..", "assets");

function* walk(folder) {
  for (const entry of readdirSync(folder, { withFileTypes: true })) {
    const full = join(folder, entry.name);
    if (entry.isDirectory()) yield* walk(full);
    else if (entry.isFile() && extensions.some((e) => entry.name.toLowerCase().endsWith(e))) yield full;
  }
}

const lines = [...walk(assets)]
  .map((full) => [relative(assets, full).split(sep).join("/"), full])
  .sort(([a], [b]) => (a < b ? -1 : a > b ? 1 : 0))
  .map(([path, full]) => `${createHash("sha256").update(readFileSync(full)).digest("hex")}\t${path}`);

const header = "# SHA-256 and path of every shipped font, picture and sound; written by tools/manifest/build.mjs.\n";
writeFileSync(join(assets, "manifest.tsv"), header + lines.join("\n") + "\n");
console.log(`assets/manifest.tsv: ${lines.length} files`);
