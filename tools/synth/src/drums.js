'use strict';
// Unpitched percussion, each (sampleRate, velocity, rng, options) -> Float64Array ending at zero.
const { TAU, perc, noise, svf, mul, secondsToSamples } = require('./dsp');

function kick(sr, vel = 1, rng, { len = 0.35, top = 140, bottom = 48, drop = 0.035, tau = 0.15, click = 0.12 } = {}) {
  const env = perc(sr, len, { a: 0.001, tau, fade: 0.03 });
  const n = env.length;
  const out = new Float64Array(n);
  const clickNoise = svf(noise(n, rng), sr, 3000, 0.7, 'lp');
  let phase = 0;
  for (let i = 0; i < n; i++) {
    const t = i / sr;
    // Adds up the phase step by step because the pitch keeps falling, by default from 140 Hz
    // towards 48: after 0.035 s it is 48 + 92 / e, about 82 Hz. sin(TAU * f * t) with a changing f
    // would bend the pitch wrongly.
    phase += (TAU * (bottom + (top - bottom) * Math.exp(-t / drop))) / sr;
    out[i] = (Math.sin(phase) + click * clickNoise[i] * Math.exp(-t / 0.003)) * env[i] * vel;
  }
  return out;
}

function snare(sr, vel = 1, rng, { tone = 185, len = 0.25, noiseTau = 0.08, toneTau = 0.045, bright = 1800 } = {}) {
  const n = secondsToSamples(sr, len);
  const body = svf(noise(n, rng), sr, Math.min(bright, sr * 0.4), 0.8, 'bp');
  const nEnv = perc(sr, len, { a: 0.0008, tau: noiseTau, fade: 0.02 });
  const out = new Float64Array(n);
  for (let i = 0; i < n; i++) {
    const t = i / sr;
    // The tone is damped twice, by its own decay and by nEnv, so with the defaults it dies with a
    // time constant near 29 ms, well before the noise at 80.
    out[i] = (body[i] * 1.4 * nEnv[i] + 0.6 * Math.sin(TAU * tone * t) * Math.exp(-t / toneTau) * nEnv[i]) * vel;
  }
  return out;
}

function clap(sr, vel = 1, rng, { len = 0.3, centre = 1300 } = {}) {
  const n = secondsToSamples(sr, len);
  const src = svf(noise(n, rng), sr, Math.min(centre, sr * 0.4), 1.2, 'bp');
  // With tau at 10 s this curve is nearly flat over 0.3 s; it serves for the attack and the
  // closing fade, while g below shapes the clap.
  const fade = perc(sr, len, { a: 0.0005, tau: 10, fade: 0.03 });
  const out = new Float64Array(n);
  for (let i = 0; i < n; i++) {
    const t = i / sr;
    let g = 0;
    // Three bursts 11 ms apart, then a longer tail from 30 ms. Each burst has fallen to about 0.11
    // when the next begins, so they stay distinct.
    for (const start of [0, 0.011, 0.022]) if (t >= start) g += Math.exp(-(t - start) / 0.005);
    if (t >= 0.03) g += 0.8 * Math.exp(-(t - 0.03) / 0.08);
    out[i] = src[i] * g * fade[i] * vel * 0.8;
  }
  return out;
}

function hat(sr, vel = 1, rng, { open = false } = {}) {
  const len = open ? 0.35 : 0.07;
  const n = secondsToSamples(sr, len);
  const hi = svf(noise(n, rng), sr, Math.min(7000, sr * 0.3), 0.7, 'hp');
  return mul(hi, perc(sr, len, { a: 0.0005, tau: open ? 0.1 : 0.02, fade: 0.01 })).map((v) => v * vel);
}

function shaker(sr, vel = 1, rng) {
  const len = 0.12;
  const n = secondsToSamples(sr, len);
  const hi = svf(noise(n, rng), sr, Math.min(6000, sr * 0.28), 0.8, 'bp');
  return mul(hi, perc(sr, len, { a: 0.012, tau: 0.035, fade: 0.02 })).map((v) => v * vel);
}

function brush(sr, vel = 1, rng) {
  const len = 0.25;
  const n = secondsToSamples(sr, len);
  const soft = svf(svf(noise(n, rng), sr, 4500, 0.7, 'lp'), sr, 700, 0.7, 'hp');
  return mul(soft, perc(sr, len, { a: 0.015, tau: 0.07, fade: 0.03 })).map((v) => v * vel * 0.8);
}

function rim(sr, vel = 1, rng, { pitch = 1650 } = {}) {
  const len = 0.08;
  const env = perc(sr, len, { a: 0.0005, tau: 0.012, fade: 0.01 });
  const out = new Float64Array(env.length);
  for (let i = 0; i < out.length; i++) {
    const t = i / sr;
    // The second partial sits at 0.49 of the pitch, 808.5 Hz for 1650, a little more than an
    // octave down.
    out[i] = (Math.sin(TAU * pitch * t) * 0.6 + Math.sin(TAU * pitch * 0.49 * t) * 0.5) * env[i] * vel;
  }
  return out;
}

function conga(sr, vel = 1, rng, { pitch = 320, tau = 0.12 } = {}) {
  const len = 0.4;
  const env = perc(sr, len, { a: 0.001, tau, fade: 0.03 });
  const out = new Float64Array(env.length);
  let phase = 0;
  for (let i = 0; i < out.length; i++) {
    const t = i / sr;
    phase += (TAU * pitch * (1 + 0.12 * Math.exp(-t / 0.01))) / sr;
    // The overtone is taken from the same phase, so it follows the quick drop from 12 % above the
    // pitch instead of drifting against it.
    out[i] = (Math.sin(phase) + 0.25 * Math.sin(1.52 * phase) * Math.exp(-t / 0.03)) * env[i] * vel;
  }
  return out;
}

module.exports = { kick, snare, clap, hat, shaker, brush, rim, conga };
