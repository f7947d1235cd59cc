'use strict';
// Subsets the Noto faces to the glyphs the game draws, per the chains in assets/fonts/fonts.tsv.
// Run after any change to assets/strings/: `npm ci && npm run build` in tools/fonts.
const fs = require('fs');
const path = require('path');
const subsetFont = require('subset-font');
const { codepoints } = require('./ttf');
const { localeTexts, codepointsOf } = require('./strings');

/**
 * Three levels up from tools/fonts/src is the repository root, so the script works from any
 * current directory.
 */
const repo = path.resolve(__dirname, '..', '..', '..');
const assets = path.join(repo, 'assets');
const fontsDir = path.join(assets, 'fonts');
const modules = path.join(__dirname, '..', 'node_modules', '@expo-google-fonts');

// Output file -> the npm face it is cut from.
const sources = {
  'NotoSans-Medium.ttf': 'noto-sans/500Medium/NotoSans_500Medium.ttf',
  'NotoSansJP-Medium.ttf': 'noto-sans-jp/500Medium/NotoSansJP_500Medium.ttf',
  'NotoSansSC-Medium.ttf': 'noto-sans-sc/500Medium/NotoSansSC_500Medium.ttf',
  'NotoSansTC-Medium.ttf': 'noto-sans-tc/500Medium/NotoSansTC_500Medium.ttf',
  'NotoSansKR-Medium.ttf': 'noto-sans-kr/500Medium/NotoSansKR_500Medium.ttf',
  'NotoSansThai-Medium.ttf': 'noto-sans-thai/500Medium/NotoSansThai_500Medium.ttf',
};

/**
 * Each line holds a locale, a tab and face file names parted by spaces. Their order matters: main
 * gives a character to the first face that has it.
 */
function readChains() {
  const chains = new Map();
  const lines = fs.readFileSync(path.join(fontsDir, 'fonts.tsv'), 'utf8').split(/\r?\n/);
  for (const line of lines) {
    if (line.length === 0 || line.startsWith('#')) continue;
    const [locale, faces] = line.split('\t');
    chains.set(locale, faces.split(' ').filter((f) => f.length > 0));
  }
  return chains;
}

const hex = (c) => 'U+' + c.toString(16).toUpperCase().padStart(4, '0');

async function main() {
  const chains = readChains();
  const faceCmaps = new Map();
  const wanted = new Map();
  // Every source face gets a character set and an empty wanted set, even one no chain names, so
  // that the writing loop can find and remove its old output.
  for (const [file, src] of Object.entries(sources)) {
    faceCmaps.set(file, codepoints(fs.readFileSync(path.join(modules, src))));
    wanted.set(file, new Set());
  }

  // Printable ASCII goes in for every locale: numbers and names built at run time.
  const ascii = [];
  // Covers 0x20 to 0x7e, 95 characters; 0x7f is a control code.
  for (let c = 0x20; c < 0x7f; c++) ascii.push(c);

  const missing = [];
  for (const [locale, chain] of chains) {
    // Must come before the lookup below, where a face without an entry in faceCmaps would fail
    // with a far less helpful error.
    for (const face of chain) if (!sources[face]) throw new Error(`fonts.tsv: unknown face '${face}' for ${locale}`);
    // A locale with no strings folder yields no texts and ends up with the ASCII characters alone.
    const needed = codepointsOf(localeTexts(path.join(assets, 'strings'), locale));
    for (const c of ascii) needed.add(c);
    for (const c of needed) {
      // The first face in the chain that maps the character takes it, and later ones are not
      // asked. The wanted sets are shared by all locales, so a face named in several chains
      // collects the union of their needs.
      const face = chain.find((f) => faceCmaps.get(f).has(c));
      if (face) wanted.get(face).add(c);
      else missing.push(`${locale}: ${hex(c)} '${String.fromCodePoint(c)}'`);
    }
  }
  // Missing characters are gathered over all locales and reported together, before any font is
  // written or deleted.
  if (missing.length > 0) {
    console.error(`No face in the chain has these characters (add a face to fonts.tsv or change the text):\n  ${missing.join('\n  ')}`);
    process.exit(1);
  }

  for (const [file, set] of wanted) {
    const out = path.join(fontsDir, file);
    // A face that no locale draws from any more loses its earlier output, so no stale font stays
    // in the assets.
    if (set.size === 0) {
      if (fs.existsSync(out)) fs.unlinkSync(out);
      continue;
    }
    // Sorting makes the text independent of the order in which locales added characters. The
    // comparator is needed because the default sort compares numbers as strings and would put 256
    // before 97.
    const text = [...set].sort((a, b) => a - b).map((c) => String.fromCodePoint(c)).join('');
    // Cuts from the full npm face, never from the previous output, so a character dropped in one
    // run can return in the next.
    const subset = await subsetFont(fs.readFileSync(path.join(modules, sources[file])), text, {
      targetFormat: 'truetype',
      noHinting: true,
      noLayoutClosure: true,
      // The renderer draws glyph by glyph: layout and vertical tables are dead weight.
      dropTables: ['GSUB', 'GPOS', 'GDEF', 'BASE', 'vhea', 'vmtx', 'VORG', 'DSIG', 'meta', 'STAT'],
    });
    fs.writeFileSync(out, subset);
    console.log(`${file} ${set.size} glyphs ${subset.length} bytes`);
  }
  writeNotices(wanted);
}

/**
 * Runs after the fonts are written and lists only faces with a non-empty set, matching the files
 * that main leaves in place.
 */
function writeNotices(wanted) {
  const licenses = path.join(assets, 'LICENSES');
  fs.mkdirSync(licenses, { recursive: true });
  const lines = ['# Fonts', '', 'The fonts in `fonts/` are subsets of the Noto Sans families, each licensed under the SIL Open Font', 'License 1.1 (`OFL.txt` beside this file). They are modified versions: only the glyphs the game draws are kept.', ''];
  let ofl = null;
  for (const [file, set] of wanted) {
    if (set.size === 0) continue;
    // The first path segment is the package folder:
    // 'noto-sans-jp/500Medium/NotoSansJP_500Medium.ttf' gives 'noto-sans-jp'.
    const license = fs.readFileSync(path.join(modules, sources[file].split('/')[0], 'LICENSE_FONT'), 'utf8');
    const [copyright] = license.split(/\r?\n/);
    lines.push(`- \`fonts/${file}\`: ${copyright}`);
    ofl ??= license.slice(license.indexOf('This Font Software is licensed'));
  }
  fs.writeFileSync(path.join(licenses, 'fonts.md'), lines.join('\n') + '\n');
  fs.writeFileSync(path.join(licenses, 'OFL.txt'), ofl);
}

// The non-zero exit code makes npm report the build as failed.
main().catch((err) => {
  console.error(err.stack || String(err));
  process.exit(1);
});
