'use strict';
// Measures a written file the way the game will hear it: level, length, and for loops how the end meets the start.
const { readWav } = require('./wav');

const db = (x) => (x > 0 ? 20 * Math.log10(x) : -Infinity);

function median(values) {
  const sorted = Float64Array.from(values).sort();
  return sorted[sorted.length >> 1];
}

function analyse(path, { loop = false } = {}) {
  const w = readWav(path);
  const x = w.samples;
  const n = x.length;
  let peak = 0;
  let sum = 0;
  let clipped = 0;
  for (let i = 0; i < n; i++) {
    const a = Math.abs(x[i]);
    peak = Math.max(peak, a);
    sum += x[i] * x[i];
    if (a >= 32767 / 32768) clipped++;
  }
  const result = {
    sampleRate: w.sampleRate,
    channels: w.channels,
    seconds: n / w.sampleRate,
    bytes: w.bytes,
    peakDb: db(peak),
    rmsDb: db(Math.sqrt(sum / n)),
    clipped,
  };
  if (loop) {
    // Step and curvature across the seam (last sample into the first), as multiples of their median over the
    // 512 samples either side. A cut that a listener would hear as a click stands far above its neighbourhood;
    // elsewhere in these loops fewer than 5 % of samples pass 5 times the median.
    const step = (i) => Math.abs(x[(i + 1) % n] - x[i % n]);
    const bend = (i) => Math.abs(x[(i + 1) % n] - 2 * x[i % n] + x[(i - 1 + n) % n]);
    const nearSteps = [];
    const nearBends = [];
    for (let k = 1; k <= 512; k++) {
      nearSteps.push(step(n - 1 - k), step(n - 1 + k));
      nearBends.push(bend(n - 1 - k), bend(n + k));
    }
    result.seamStep = step(n - 1) / Math.max(1e-9, median(nearSteps));
    result.seamBend = Math.max(bend(n - 1), bend(n)) / Math.max(1e-9, median(nearBends));
    result.seamOk = result.seamStep <= 5 && result.seamBend <= 5;
  } else {
    result.edgeDb = db(Math.max(Math.abs(x[0]), Math.abs(x[n - 1])));
  }
  return result;
}

function report(name, r) {
  const base = `${name.padEnd(26)} ${r.seconds.toFixed(3).padStart(7)} s  ${String(r.sampleRate).padStart(5)} Hz  `
    + `peak ${r.peakDb.toFixed(2).padStart(6)} dBFS  rms ${r.rmsDb.toFixed(1).padStart(6)} dBFS  `
    + `clipped ${r.clipped}  ${(r.bytes / 1024).toFixed(0).padStart(5)} KiB`;
  if (r.seamStep === undefined) return `${base}  edges ${r.edgeDb === -Infinity ? 'silent' : `${r.edgeDb.toFixed(0)} dBFS`}`;
  return `${base}\n${''.padEnd(27)}seam: step ${r.seamStep.toFixed(2)}x, bend ${r.seamBend.toFixed(2)}x `
    + `the median nearby: ${r.seamOk ? 'smooth' : 'CHECK SEAM'}`;
}

module.exports = { analyse, report };
