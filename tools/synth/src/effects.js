'use strict';
// The one-shot sound effects. Each renders at 44.1 kHz into a fixed length; the build fades the edges and
// sets the peak.
const dsp = require('./dsp');
const v = require('./voices');
const { midi } = require('./loop');
const { seeded } = require('./random');

const SR = 44100;

/** A one-shot being written: notes placed by time in seconds; anything past the end is cut (and faded). */
class Shot {
  constructor(seconds, seed) {
    this.buf = new Float64Array(Math.round(seconds * SR));
    this.rng = seeded(seed);
  }

  add(at, samples, gain = 1) {
    dsp.addInto(this.buf, samples, Math.round(at * SR), gain);
  }

  note(at, voice, gate, pitch, vel = 1, opts = {}, gain = 1) {
    this.add(at, voice(SR, dsp.hz(midi(pitch)), gate, vel, this.rng, opts), gain);
  }

  /** Adds a little room to what is there so far. */
  room(send, settings = { room: 0.7, damp: 0.4 }) {
    const wet = dsp.run(this.buf, dsp.reverb(SR, settings));
    for (let i = 0; i < this.buf.length; i++) this.buf[i] += wet[i] * send;
  }
}

const BRASS = {
  shape: 'saw', shape2: 'square', mix2: 0.3, detune2: 6, cut: 1.5, envCut: 5, cutTau: 0.25, cutAttack: 0.04,
  q: 0.8, a: 0.015, d: 0.25, s: 0.8, r: 0.3, glideFrom: -0.5, glideTime: 0.04,
};
const BRIGHT_LEAD = { shape: 'square', shape2: 'saw', mix2: 0.3, cut: 3, envCut: 8, cutTau: 0.08, a: 0.003, d: 0.1, s: 0.6, r: 0.06 };

// A new high score: quick major arpeggio into a held brassy chord with a sparkle on top.
function highscore() {
  const s = new Shot(1.5, 10);
  ['C5', 'E5', 'G5', 'C6'].forEach((p, i) => {
    s.note(i * 0.075, v.synth, 0.09, p, 0.8, BRIGHT_LEAD, 0.6);
    s.note(i * 0.075, v.bell, 0.2, p, 0.5, { tau: 0.25 }, 0.4);
  });
  for (const p of ['C4', 'G4', 'C5', 'E5', 'G5']) s.note(0.32, v.synth, 0.55, p, 0.8, BRASS, 0.3);
  ['G6', 'C7', 'E7'].forEach((p, i) => s.note(0.32 + i * 0.07, v.bell, 0.3, p, 0.5, { tau: 0.3 }, 0.35));
  s.room(0.25);
  return s.buf;
}

// Right answer: two rising chime notes.
function right() {
  const s = new Shot(0.9, 11);
  s.note(0, v.bell, 0.2, 'E6', 0.8, { tau: 0.35 });
  s.note(0.11, v.bell, 0.4, 'B6', 1.0, { tau: 0.45 });
  s.note(0, v.marimba, 0.2, 'E5', 0.5, { tau: 0.2 }, 0.5);
  s.note(0.11, v.marimba, 0.2, 'B5', 0.5, { tau: 0.25 }, 0.5);
  s.room(0.2);
  return s.buf;
}

// A big country tapped: a soft, low, rounded bloop that flicks upward.
function bigTap() {
  const s = new Shot(0.3, 12);
  const b = v.blip(SR, 260, 0.3, 1, { tau: 0.07, a: 0.006, glideFrom: -7, glideTime: 0.06, harm: 0.25 });
  s.add(0, dsp.svf(b, SR, 1200, 0.7, 'lp'));
  return s.buf;
}

// Card chosen: a light, woody tick.
function card() {
  const s = new Shot(0.1, 13);
  s.add(0, v.blip(SR, 2300, 0.1, 1, { tau: 0.012, a: 0.0005 }));
  s.add(0, v.blip(SR, 1150, 0.1, 0.5, { tau: 0.018, a: 0.0005 }));
  const click = dsp.mul(dsp.svf(dsp.noise(SR / 10, s.rng), SR, 4000, 1, 'bp'), dsp.perc(SR, 0.1, { a: 0.0003, tau: 0.003 }));
  s.add(0, click, 0.6);
  return s.buf;
}

// Wrong answer: two short, low, rounded buzzes, the second a little lower.
function wrong() {
  const s = new Shot(0.5, 14);
  const buzz = { shape: 'saw', shape2: 'square', mix2: 0.5, detune2: 12, cut: 4, envCut: 2, cutTau: 0.05, q: 0.7, a: 0.008, d: 0.1, s: 0.85, r: 0.04 };
  s.note(0, v.synth, 0.15, 'D3', 0.9, buzz);
  s.note(0.22, v.synth, 0.18, 'C#3', 0.9, buzz);
  const soft = dsp.svf(s.buf, SR, 900, 0.7, 'lp');
  s.buf = soft;
  return s.buf;
}

// Time up: three notes stepping down, the last one held.
function timeUp() {
  const s = new Shot(1.1, 15);
  const tone = { shape: 'tri', shape2: 'square', mix2: 0.35, cut: 4, envCut: 6, cutTau: 0.1, a: 0.006, d: 0.2, s: 0.7, r: 0.12, vibRate: 5, vibDepth: 0.15, vibDelay: 0.15 };
  s.note(0, v.synth, 0.16, 'G5', 0.9, tone);
  s.note(0.2, v.synth, 0.16, 'E5', 0.9, tone);
  s.note(0.4, v.synth, 0.42, 'C5', 0.9, { ...tone, r: 0.25 });
  s.note(0, v.marimba, 0.1, 'G4', 0.6, { tau: 0.2 }, 0.6);
  s.note(0.2, v.marimba, 0.1, 'E4', 0.6, { tau: 0.2 }, 0.6);
  s.note(0.4, v.marimba, 0.1, 'C4', 0.6, { tau: 0.3 }, 0.6);
  s.room(0.15);
  return s.buf;
}

// All found: a fast rising run into a big major chord with a shimmer.
function clear() {
  const s = new Shot(1.5, 16);
  const run = ['C5', 'D5', 'E5', 'G5', 'A5', 'C6', 'D6', 'E6', 'G6'];
  run.forEach((p, i) => {
    s.note(i * 0.034, v.marimba, 0.1, p, 0.5 + i * 0.04, { tau: 0.25 }, 0.7);
    s.note(i * 0.034, v.synth, 0.04, p, 0.5, BRIGHT_LEAD, 0.25);
  });
  const hit = 0.33;
  for (const p of ['C3', 'C4', 'G4', 'C5', 'E5', 'G5']) s.note(hit, v.synth, 0.6, p, 0.85, BRASS, 0.26);
  ['C7', 'G6', 'E7', 'C7'].forEach((p, i) => s.note(hit + i * 0.06, v.bell, 0.3, p, 0.5, { tau: 0.35 }, 0.3));
  const n = Math.round(1.1 * SR);
  const shimmer = dsp.mul(dsp.svf(dsp.noise(n, s.rng), SR, 9000, 0.7, 'hp'), dsp.perc(SR, 1.1, { a: 0.004, tau: 0.2, fade: 0.2 }));
  s.add(hit, shimmer, 0.05);
  s.room(0.3);
  return s.buf;
}

// A card slides in: noise through a band-pass that sweeps up, swelling and fading.
function cardSlide() {
  const s = new Shot(0.32, 17);
  const n = s.buf.length;
  const cut = new Float64Array(n);
  const env = new Float64Array(n);
  for (let i = 0; i < n; i++) {
    const x = i / n;
    cut[i] = 500 * Math.pow(8, x);
    env[i] = Math.pow(Math.sin(Math.PI * Math.pow(x, 0.8)), 2);
  }
  const swoosh = dsp.svf(dsp.noise(n, s.rng), SR, cut, 2.2, 'bp');
  s.add(0, dsp.mul(dsp.svf(swoosh, SR, 6000, 0.7, 'lp'), env));
  return s.buf;
}

// Small country tapped / search: a quick high ping.
function search() {
  const s = new Shot(0.3, 18);
  s.add(0, v.blip(SR, 1568, 0.3, 1, { tau: 0.06, a: 0.001, glideFrom: -1, glideTime: 0.012, harm: 0.15 }));
  s.add(0, v.blip(SR, 3136, 0.3, 0.2, { tau: 0.025, a: 0.001 }));
  return s.buf;
}

// Coin: the two-tone square blip. One oscillator steps from the low note to the high one without restarting
// its phase, so the jump is clean.
function coin() {
  const s = new Shot(0.55, 19);
  const n = s.buf.length;
  const step = Math.round(0.075 * SR);
  const freq = new Float64Array(n).fill(dsp.hz(midi('E6')));
  freq.fill(dsp.hz(midi('B5')), 0, step);
  const env = new Float64Array(n);
  const aN = Math.round(0.002 * SR);
  for (let i = 0; i < n; i++) env[i] = i < aN ? i / aN : i < step ? 1 : Math.exp(-(i - step) / (0.13 * SR));
  s.add(0, dsp.svf(dsp.mul(dsp.osc(SR, 'square', freq, n), env), SR, 7000, 0.7, 'lp'));
  return s.buf;
}

// Game over (the slot exists, though nothing plays it yet): a sagging four-note descent.
function gameOver() {
  const s = new Shot(1.5, 20);
  const horn = { ...BRASS, envCut: 3, r: 0.15, vibRate: 5, vibDepth: 0.25, vibDelay: 0.2 };
  ['G4', 'F#4', 'F4'].forEach((p, i) => s.note(i * 0.25, v.synth, 0.2, p, 0.8, horn));
  s.note(0.75, v.synth, 0.5, 'E4', 0.8, { ...horn, r: 0.2 });
  s.room(0.2);
  return s.buf;
}

const EFFECTS = [
  ['se0_highscore', highscore],
  ['se1_right', right],
  ['se2_big_tap', bigTap],
  ['se3_card', card],
  ['se4_wrong', wrong],
  ['se5_timeup', timeUp],
  ['se6_clear', clear],
  ['se7_card_slide', cardSlide],
  ['se_search', search],
  ['se_coin', coin],
  ['se_gameover', gameOver],
];

module.exports = { SR, EFFECTS };
