'use strict';
// Renders every sound effect and music loop into assets/, then measures what was written.
// `--check` renders in memory and only compares with the files already there (exit 1 on any difference).
const fs = require('fs');
const path = require('path');
const crypto = require('crypto');
const dsp = require('./dsp');
const { encodeWav } = require('./wav');
const { analyse, report } = require('./analyse');
const { SR, EFFECTS } = require('./effects');

const SONGS = ['title', 'world_tour', 'random', 'study'].map((n) => require(`./songs/${n}`));
const ASSETS = path.resolve(__dirname, '../../../assets');
const PEAK_DB = -3;
const LIMITS = { effectSeconds: [0.1, 1.5], loopSeconds: [20, 40], loopBytes: 2 * 1024 * 1024, totalBytes: 8 * 1024 * 1024 };

function main() {
  const check = process.argv.includes('--check');
  const outputs = [];
  for (const [name, make] of EFFECTS) {
    // The fade comes before the peak is set, because it could lower the loudest sample. Both work
    // in place on the buffer make() returns. -3 dB puts the peak at about 0.708.
    const samples = dsp.normalise(dsp.fadeEdges(make(), SR), PEAK_DB);
    outputs.push({ file: path.join(ASSETS, 'sounds', `${name}.wav`), bytes: encodeWav(samples, SR), loop: false });
  }
  for (const song of SONGS) {
    // Loops are encoded as rendered, with no edge fade, which would leave a dip at the seam each
    // time round.
    const { samples, loop } = song.render();
    outputs.push({
      file: path.join(ASSETS, 'music', `${song.name}.wav`), bytes: encodeWav(samples, loop.sr), loop: true,
      note: `${loop.bars} bars at ${loop.bpm} bpm`,
    });
  }

  // Counts differing files under --check, otherwise problems, of which one file can have several.
  let failures = 0;
  if (check) {
    for (const o of outputs) {
      const same = fs.existsSync(o.file) && Buffer.compare(fs.readFileSync(o.file), o.bytes) === 0;
      if (!same) {
        console.log(`differs: ${path.relative(ASSETS, o.file)}`);
        failures++;
      }
    }
    console.log(failures ? `${failures} file(s) differ from a fresh render` : `all ${outputs.length} files match a fresh render`);
    // Ends the run here, so a check never reaches the writes below.
    process.exit(failures ? 1 : 0);
  }

  fs.mkdirSync(path.join(ASSETS, 'sounds'), { recursive: true });
  fs.mkdirSync(path.join(ASSETS, 'music'), { recursive: true });
  let total = 0;
  for (const o of outputs) {
    fs.writeFileSync(o.file, o.bytes);
    // Measures the file read back from disk, while the hash below is of the bytes in memory.
    const r = analyse(o.file, { loop: o.loop });
    total += r.bytes;
    const rel = path.relative(ASSETS, o.file);
    const sha = crypto.createHash('sha256').update(o.bytes).digest('hex').slice(0, 12);
    console.log(`${report(rel, r)}  ${sha}${o.note ? `  ${o.note}` : ''}`);
    const [lo, hi] = o.loop ? LIMITS.loopSeconds : LIMITS.effectSeconds;
    const problems = [];
    // The small slack lets a length exactly on a limit pass despite rounding in the division.
    if (r.seconds < lo - 1e-9 || r.seconds > hi + 1e-9) problems.push(`length outside ${lo}-${hi} s`);
    if (r.clipped) problems.push('clipped samples');
    if (o.loop && !r.seamOk) problems.push('loop seam jumps');
    if (o.loop && r.bytes > LIMITS.loopBytes) problems.push('loop over 2 MiB');
    // -60 dB is a thousandth of full scale; silent edges give -Infinity and pass.
    if (!o.loop && r.edgeDb > -60) problems.push('starts or ends away from zero');
    for (const p of problems) console.log(`  problem: ${p}`);
    // The file is already on disk by now; a problem only turns the exit code to 1.
    failures += problems.length;
  }
  console.log(`total ${(total / 1024 / 1024).toFixed(2)} MiB in ${outputs.length} files`);
  if (total > LIMITS.totalBytes) {
    console.log('  problem: over the 8 MiB budget');
    failures++;
  }
  process.exit(failures ? 1 : 0);
}

main();
