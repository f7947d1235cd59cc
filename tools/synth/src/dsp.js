'use strict';
// The small signal kit the voices are built from. Buffers are Float64Array, samples nominally in [-1, 1].

const TAU = 2 * Math.PI;

function hz(midi) {
  return 440 * Math.pow(2, (midi - 69) / 12);
}

function secondsToSamples(sr, s) {
  return Math.max(1, Math.round(s * sr));
}

/**
 * Gain curve: linear attack, exponential fall (time constant d) to the sustain level while the key is held,
 * then a smooth quadratic release that lands exactly on zero, so no note ends in a click.
 */
function adsr(sr, gate, { a = 0.005, d = 0.1, s = 1, r = 0.05 } = {}) {
  const gateN = secondsToSamples(sr, gate);
  const relN = secondsToSamples(sr, r);
  const aN = secondsToSamples(sr, a);
  const dN = Math.max(1, d * sr);
  const env = new Float64Array(gateN + relN);
  let level = 0;
  for (let i = 0; i < gateN; i++) {
    level = i < aN ? i / aN : s + (1 - s) * Math.exp(-(i - aN) / dN);
    env[i] = level;
  }
  for (let i = 0; i < relN; i++) {
    const x = 1 - (i + 1) / relN;
    env[gateN + i] = level * x * x;
  }
  return env;
}

/** Percussive gain: attack, exponential decay, and a short fade so the curve ends at zero. */
function perc(sr, length, { a = 0.001, tau = 0.1, fade = 0.005 } = {}) {
  const n = secondsToSamples(sr, length);
  const aN = secondsToSamples(sr, a);
  const fN = Math.min(n, secondsToSamples(sr, fade));
  const env = new Float64Array(n);
  for (let i = 0; i < n; i++) {
    let v = i < aN ? i / aN : Math.exp(-(i - aN) / (tau * sr));
    if (i >= n - fN) v *= (n - 1 - i) / fN;
    env[i] = v;
  }
  return env;
}

// Band-limited single-cycle tables, built per harmonic count so nothing folds over the Nyquist frequency.
const TABLE = 2048;
const tables = new Map();

const SHAPES = {
  sine: (k) => (k === 1 ? 1 : 0),
  saw: (k) => 1 / k,
  square: (k) => (k % 2 ? 1 / k : 0),
  tri: (k) => (k % 2 ? ((k - 1) / 2 % 2 ? -1 : 1) / (k * k) : 0),
};

function wavetable(shape, maxFreq, sr) {
  const limit = Math.max(1, Math.min(256, Math.floor((0.45 * sr) / maxFreq)));
  const amps = Array.isArray(shape) ? shape.slice(0, limit) : null;
  const harmonics = amps ? amps.length : limit;
  const key = `${amps ? amps.join(',') : shape}:${harmonics}`;
  let tab = tables.get(key);
  if (tab) return tab;
  const amp = amps ? (k) => amps[k - 1] : SHAPES[shape];
  if (!amp) throw new Error(`unknown wave shape ${shape}`);
  tab = new Float64Array(TABLE + 1);
  for (let k = 1; k <= harmonics; k++) {
    const g = amp(k);
    if (!g) continue;
    for (let i = 0; i < TABLE; i++) tab[i] += g * Math.sin((TAU * k * i) / TABLE);
  }
  let peak = 0;
  for (let i = 0; i < TABLE; i++) peak = Math.max(peak, Math.abs(tab[i]));
  for (let i = 0; i < TABLE; i++) tab[i] /= peak;
  tab[TABLE] = tab[0];
  tables.set(key, tab);
  return tab;
}

/** Oscillator over a table; freq is a number or a per-sample Float64Array (for vibrato and glides). */
function osc(sr, shape, freq, n, phase = 0) {
  const varying = typeof freq !== 'number';
  let fmax = freq;
  if (varying) {
    fmax = 0;
    for (let i = 0; i < n; i++) fmax = Math.max(fmax, freq[i]);
  }
  const tab = wavetable(shape, fmax, sr);
  const out = new Float64Array(n);
  let p = phase - Math.floor(phase);
  for (let i = 0; i < n; i++) {
    const x = p * TABLE;
    const j = x | 0;
    out[i] = tab[j] + (tab[j + 1] - tab[j]) * (x - j);
    p += (varying ? freq[i] : freq) / sr;
    p -= Math.floor(p);
  }
  return out;
}

/** Per-sample frequency curve: base * 2^(semitone offsets), with a vibrato that fades in. */
function pitchCurve(sr, n, base, { vibRate = 0, vibDepth = 0, vibDelay = 0.2, glideFrom = 0, glideTime = 0.03 } = {}) {
  const f = new Float64Array(n);
  const delayN = Math.max(1, vibDelay * sr);
  const glideN = Math.max(1, glideTime * sr);
  for (let i = 0; i < n; i++) {
    const t = i / sr;
    const ramp = Math.min(1, Math.max(0, (i - delayN) / delayN));
    let semis = vibDepth * ramp * Math.sin(TAU * vibRate * t);
    if (glideFrom && i < glideN) semis += glideFrom * (1 - i / glideN) * (1 - i / glideN);
    f[i] = base * Math.pow(2, semis / 12);
  }
  return f;
}

function noise(n, rng) {
  const out = new Float64Array(n);
  for (let i = 0; i < n; i++) out[i] = rng() * 2 - 1;
  return out;
}

/** State-variable filter (trapezoidal, stable under fast cutoff sweeps). Band output has unity peak gain. */
function svf(x, sr, cutoff, q, mode = 'lp') {
  const out = new Float64Array(x.length);
  const k = 1 / q;
  const varying = typeof cutoff !== 'number';
  let ic1 = 0;
  let ic2 = 0;
  let last = NaN;
  let a1 = 0;
  let a2 = 0;
  let a3 = 0;
  for (let i = 0; i < x.length; i++) {
    const fc = varying ? cutoff[i] : cutoff;
    if (fc !== last) {
      const c = Math.min(Math.max(fc, 10), sr * 0.45);
      const g = Math.tan((Math.PI * c) / sr);
      a1 = 1 / (1 + g * (g + k));
      a2 = g * a1;
      a3 = g * a2;
      last = fc;
    }
    const v0 = x[i];
    const v3 = v0 - ic2;
    const v1 = a1 * ic1 + a2 * v3;
    const v2 = ic2 + a2 * ic1 + a3 * v3;
    ic1 = 2 * v1 - ic1;
    ic2 = 2 * v2 - ic2;
    out[i] = mode === 'lp' ? v2 : mode === 'bp' ? k * v1 : v0 - k * v1 - v2;
  }
  return out;
}

/** Cutoff curve: from start towards end with time constant tau (seconds). */
function sweep(sr, n, start, end, tau) {
  const c = new Float64Array(n);
  for (let i = 0; i < n; i++) c[i] = end + (start - end) * Math.exp(-i / (tau * sr));
  return c;
}

function mul(a, b) {
  const n = Math.min(a.length, b.length);
  const out = new Float64Array(n);
  for (let i = 0; i < n; i++) out[i] = a[i] * b[i];
  return out;
}

function scale(a, g) {
  for (let i = 0; i < a.length; i++) a[i] *= g;
  return a;
}

/** Adds src into dest at offset; with wrap the part past the end lands at the start (for loops). */
function addInto(dest, src, offset, gain = 1, wrap = false) {
  const n = dest.length;
  for (let i = 0; i < src.length; i++) {
    let j = offset + i;
    if (j >= n || j < 0) {
      if (!wrap) continue;
      j = ((j % n) + n) % n;
    }
    dest[j] += src[i] * gain;
  }
}

function peakOf(a) {
  let p = 0;
  for (let i = 0; i < a.length; i++) p = Math.max(p, Math.abs(a[i]));
  return p;
}

function normalise(a, peakDb) {
  const p = peakOf(a);
  if (p > 0) scale(a, Math.pow(10, peakDb / 20) / p);
  return a;
}

/** Freeverb-style room: parallel damped combs into allpasses. Returns a per-sample processor (wet only). */
function reverb(sr, { room = 0.8, damp = 0.3 } = {}) {
  const k = sr / 44100;
  const combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617].map((l) => ({
    buf: new Float64Array(Math.round(l * k)), i: 0, store: 0,
  }));
  const alls = [556, 441, 341, 225].map((l) => ({ buf: new Float64Array(Math.round(l * k)), i: 0 }));
  return (x) => {
    const input = x * 0.015;
    let out = 0;
    for (const c of combs) {
      const y = c.buf[c.i];
      c.store = y * (1 - damp) + c.store * damp;
      c.buf[c.i] = input + c.store * room;
      if (++c.i >= c.buf.length) c.i = 0;
      out += y;
    }
    for (const a of alls) {
      const b = a.buf[a.i];
      a.buf[a.i] = out + b * 0.5;
      if (++a.i >= a.buf.length) a.i = 0;
      out = b - out;
    }
    return out * 3;
  };
}

/** Feedback echo with a darkening loop filter. Returns a per-sample processor (wet only). */
function echo(sr, seconds, { feedback = 0.35, tone = 0.5 } = {}) {
  const buf = new Float64Array(Math.max(1, Math.round(seconds * sr)));
  let i = 0;
  let lp = 0;
  return (x) => {
    const y = buf[i];
    lp += tone * (y - lp);
    buf[i] = x + lp * feedback;
    if (++i >= buf.length) i = 0;
    return lp;
  };
}

/** Removes DC; a per-sample processor. */
function dcBlock(sr) {
  const r = 1 - (TAU * 10) / sr;
  let x1 = 0;
  let y1 = 0;
  return (x) => {
    const y = x - x1 + r * y1;
    x1 = x;
    y1 = y;
    return y;
  };
}

/** Runs a processor over a buffer once (tail cut at the buffer's end). */
function run(buf, proc) {
  const out = new Float64Array(buf.length);
  for (let i = 0; i < buf.length; i++) out[i] = proc(buf[i]);
  return out;
}

/**
 * Runs a processor over a loop as if it had been playing forever: warm-up passes first, so tails from the end
 * of the loop are already ringing at its start and the seam matches.
 */
function runLooped(buf, proc, warmPasses = 2) {
  for (let p = 0; p < warmPasses; p++) for (let i = 0; i < buf.length; i++) proc(buf[i]);
  return run(buf, proc);
}

/** Raised-cosine fades at both ends of a one-shot. */
function fadeEdges(a, sr, fadeIn = 0.0005, fadeOut = 0.01) {
  const inN = Math.min(a.length, Math.round(fadeIn * sr));
  const outN = Math.min(a.length, Math.round(fadeOut * sr));
  for (let i = 0; i < inN; i++) a[i] *= 0.5 - 0.5 * Math.cos((Math.PI * i) / inN);
  for (let i = 0; i < outN; i++) a[a.length - 1 - i] *= 0.5 - 0.5 * Math.cos((Math.PI * i) / outN);
  return a;
}

module.exports = {
  TAU, hz, secondsToSamples, adsr, perc, osc, pitchCurve, noise, svf, sweep, mul, scale, addInto,
  peakOf, normalise, reverb, echo, dcBlock, run, runLooped, fadeEdges, wavetable,
};
