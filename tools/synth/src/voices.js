'use strict';
// Pitched instruments. Each takes (sampleRate, frequency, gate seconds, velocity, rng, options) and returns the
// whole note, release tail included, as a Float64Array that starts and ends at zero.
const {
  TAU, adsr, osc, pitchCurve, noise, svf, mul, perc, secondsToSamples,
} = require('./dsp');

/** Two-operator FM electric piano: a bell-ish bite that mellows as the note decays. */
function ePiano(sr, f, gate, vel = 1, rng = null, { bright = 1, decay = 1.4 } = {}) {
  const env = adsr(sr, gate, { a: 0.002, d: decay, s: 0, r: 0.25 });
  const n = env.length;
  const out = new Float64Array(n);
  const tine = f * 4 < sr * 0.4;
  for (let i = 0; i < n; i++) {
    const t = i / sr;
    const index = (0.2 + 1.3 * Math.exp(-t / 0.25)) * vel * bright;
    const mod = Math.sin(TAU * f * t) * index;
    let s = Math.sin(TAU * f * t + mod) + 0.5 * Math.sin(TAU * f * 1.0025 * t + 0.7 * mod);
    if (tine) s += 0.2 * bright * Math.exp(-t / 0.04) * Math.sin(TAU * f * 4 * t);
    out[i] = (s / 1.6) * env[i] * vel;
  }
  return out;
}

const BELL = [
  [1, 1, 1], [2, 0.4, 0.6], [3, 0.2, 0.4], [4.16, 0.1, 0.25], [5.43, 0.05, 0.16], [6.79, 0.03, 0.1],
];

/** Additive bell / chime: near-harmonic partials, upper ones dying first. Rings on past the gate. */
function bell(sr, f, gate, vel = 1, rng = null, { tau = 0.7, partials = BELL } = {}) {
  const len = Math.max(gate, tau * 5);
  const n = secondsToSamples(sr, len);
  const out = new Float64Array(n);
  const aN = secondsToSamples(sr, 0.0015);
  const fadeN = Math.min(n, secondsToSamples(sr, 0.02));
  for (const [ratio, amp, d] of partials) {
    const pf = f * ratio;
    if (pf > sr * 0.45) continue;
    const k = 1 / (tau * d * sr);
    for (let i = 0; i < n; i++) out[i] += amp * Math.exp(-i * k) * Math.sin((TAU * pf * i) / sr);
  }
  for (let i = 0; i < n; i++) {
    let g = vel / 1.5;
    if (i < aN) g *= i / aN;
    if (i >= n - fadeN) g *= (n - 1 - i) / fadeN;
    out[i] *= g;
  }
  return out;
}

const MARIMBA = [[1, 1, 1], [3.93, 0.3, 0.16], [9.2, 0.07, 0.05]];

/** Mallet: a warm fundamental with quick, inharmonic upper partials. */
function marimba(sr, f, gate, vel = 1, rng = null, { tau = 0.45 } = {}) {
  return bell(sr, f, gate, vel * 1.2, rng, { tau, partials: MARIMBA });
}

/** Plucked string (Karplus-Strong with a fractional delay for tuning). */
function pluck(sr, f, gate, vel = 1, rng, { bright = 0.5, t60 = 1.8 } = {}) {
  const rel = 0.08;
  const n = secondsToSamples(sr, gate + rel);
  const period = sr / f;
  const exN = Math.max(2, Math.round(period));
  const rho = Math.pow(10, -3 / (t60 * f));
  const d = period - 0.5;
  const y = new Float64Array(n);
  const read = (pos) => {
    if (pos < 0) return 0;
    const j = Math.floor(pos);
    const fr = pos - j;
    return y[j] + (y[j + 1] - y[j]) * fr;
  };
  let lp = 0;
  for (let i = 0; i < n; i++) {
    let x = 0;
    if (i < exN) {
      lp += bright * (rng() * 2 - 1 - lp);
      x = lp * 2;
    }
    y[i] = x + (i - d - 1 >= 0 ? rho * 0.5 * (read(i - d) + read(i - d - 1)) : 0);
  }
  const hp = svf(y, sr, 40, 0.7, 'hp');
  return mul(hp, adsr(sr, gate, { a: 0.001, d: 1e3, s: 1, r: rel })).map((v) => v * vel);
}

/** Warm pad: three detuned saws under a slowly breathing low-pass. */
function pad(sr, f, gate, vel = 1, rng, {
  a = 0.35, d = 0.8, s = 0.75, r = 0.8, cutoff = 4, detune = 8, shape = 'saw',
} = {}) {
  const env = adsr(sr, gate, { a, d, s, r });
  const n = env.length;
  const sum = new Float64Array(n);
  for (const c of [-detune, 0, detune]) {
    const o = osc(sr, shape, f * Math.pow(2, c / 1200), n, rng());
    for (let i = 0; i < n; i++) sum[i] += o[i] / 3;
  }
  const lfo = rng() * TAU;
  const cut = new Float64Array(n);
  for (let i = 0; i < n; i++) cut[i] = Math.min(5000, f * cutoff + 300) * (1 + 0.2 * Math.sin((TAU * 0.25 * i) / sr + lfo));
  const out = svf(sum, sr, cut, 0.7, 'lp');
  for (let i = 0; i < n; i++) out[i] *= env[i] * vel;
  return out;
}

/**
 * General subtractive voice: one or two oscillators and a sub, a low-pass with its own envelope, optional pitch
 * scoop and vibrato. Bass, brass, arpeggio and lead sounds are settings of this one.
 */
function synth(sr, f, gate, vel = 1, rng = null, {
  shape = 'saw', shape2 = null, mix2 = 0.5, detune2 = 0, sub = 0,
  a = 0.004, d = 0.2, s = 0.7, r = 0.06,
  cut = 2, envCut = 8, cutTau = 0.1, cutAttack = 0, q = 0.8,
  glideFrom = 0, glideTime = 0.03, vibRate = 0, vibDepth = 0, vibDelay = 0.25,
} = {}) {
  const env = adsr(sr, gate, { a, d, s, r });
  const n = env.length;
  const freq = pitchCurve(sr, n, f, { vibRate, vibDepth, vibDelay, glideFrom, glideTime });
  const sig = osc(sr, shape, freq, n);
  if (shape2) {
    const f2 = freq.map((v) => v * Math.pow(2, detune2 / 1200));
    const o2 = osc(sr, shape2, f2, n, 0.25);
    for (let i = 0; i < n; i++) sig[i] = sig[i] * (1 - mix2) + o2[i] * mix2;
  }
  if (sub) {
    const o3 = osc(sr, 'sine', freq.map((v) => v / 2), n);
    for (let i = 0; i < n; i++) sig[i] += o3[i] * sub;
  }
  const cutoff = new Float64Array(n);
  const attN = Math.max(1, cutAttack * sr);
  for (let i = 0; i < n; i++) {
    const rise = cutAttack ? Math.min(1, i / attN) : 1;
    cutoff[i] = f * cut + f * envCut * rise * Math.exp(-i / (cutTau * sr));
  }
  const out = svf(sig, sr, cutoff, q, 'lp');
  const g = vel / (1 + sub);
  for (let i = 0; i < n; i++) out[i] *= env[i] * g;
  return out;
}

/** Soft flute-like lead: few harmonics, a touch of breath at the onset, delayed vibrato. */
function flute(sr, f, gate, vel = 1, rng, { a = 0.06, r = 0.2, breath = 0.12, vibDepth = 0.15 } = {}) {
  const env = adsr(sr, gate, { a, d: 0.4, s: 0.85, r });
  const n = env.length;
  const freq = pitchCurve(sr, n, f, { vibRate: 5, vibDepth, vibDelay: 0.3 });
  const tone = osc(sr, [1, 0.22, 0.07, 0.03], freq, n);
  const air = svf(noise(n, rng), sr, Math.min(f * 2, sr * 0.4), 1.5, 'bp');
  const out = new Float64Array(n);
  for (let i = 0; i < n; i++) {
    const puff = breath * (0.35 + 0.65 * Math.exp(-i / (0.08 * sr)));
    out[i] = (tone[i] + air[i] * puff) * env[i] * vel;
  }
  return out;
}

/** A short sine blip with an optional upward flick: pings, ticks and bloops. */
function blip(sr, f, len, vel = 1, { tau = 0.08, a = 0.001, glideFrom = 0, glideTime = 0.02, harm = 0 } = {}) {
  const env = perc(sr, len, { a, tau, fade: Math.min(0.02, len / 4) });
  const n = env.length;
  const freq = pitchCurve(sr, n, f, { glideFrom, glideTime });
  const shape = harm ? [1, harm, harm * 0.3] : 'sine';
  return mul(osc(sr, shape, freq, n), env).map((v) => v * vel);
}

module.exports = { ePiano, bell, marimba, pluck, pad, synth, flute, blip };
