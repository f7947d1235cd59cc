'use strict';
// A music loop being written: named buses of exactly whole bars, notes placed by beat. Anything that rings past
// the last bar wraps round to the first, so the loop's end flows into its start.
const dsp = require('./dsp');
const { seeded } = require('./random');

const NOTE = { C: 0, D: 2, E: 4, F: 5, G: 7, A: 9, B: 11 };

function midi(name) {
  const m = /^([A-G])([#b]?)(-?\d)$/.exec(name);
  if (!m) throw new Error(`bad note name ${name}`);
  return 12 * (Number(m[3]) + 1) + NOTE[m[1]] + (m[2] === '#' ? 1 : m[2] === 'b' ? -1 : 0);
}

/** "G5:1.5 E5:0.5 -:1" -> notes with beat positions; "-" is a rest. */
function melody(text, startBeat = 0) {
  const out = [];
  let beat = startBeat;
  for (const token of text.trim().split(/\s+/)) {
    const [name, len] = token.split(':');
    const beats = Number(len);
    if (!(beats > 0)) throw new Error(`bad length in ${token}`);
    if (name !== '-') out.push({ beat, beats, midi: midi(name) });
    beat += beats;
  }
  return { notes: out, end: beat };
}

const QUALITY = {
  '': [0, 4, 7], m: [0, 3, 7], 7: [0, 4, 7, 10], maj7: [0, 4, 7, 11], m7: [0, 3, 7, 10], 6: [0, 4, 7, 9],
  sus4: [0, 5, 7], sus2: [0, 2, 7], '7sus4': [0, 5, 7, 10], add9: [0, 2, 4, 7], m9: [0, 2, 3, 7, 10],
};

function parseChord(name) {
  const m = /^([A-G][#b]?)(.*)$/.exec(name);
  const intervals = m && QUALITY[m[2]];
  if (!intervals) throw new Error(`bad chord ${name}`);
  return { root: midi(`${m[1]}0`) % 12, intervals };
}

/** The chord's tones in close position within [low, low + 12), lowest first. */
function chordTones(name, low) {
  const { root, intervals } = parseChord(name);
  return intervals.map((iv) => low + ((((root + iv) % 12) - low) % 12 + 12) % 12).sort((a, b) => a - b);
}

/** The chord's root within [low, low + 12). */
function chordRoot(name, low) {
  const { root } = parseChord(name);
  return low + (((root - low) % 12) + 12) % 12;
}

class Loop {
  constructor({ sampleRate = 22050, bpm, bars, beatsPerBar = 4, seed = 1, swing = 0.5 }) {
    this.sr = sampleRate;
    this.bpm = bpm;
    this.bars = bars;
    this.beatsPerBar = beatsPerBar;
    this.beats = bars * beatsPerBar;
    this.beatSamples = (sampleRate * 60) / bpm;
    this.length = Math.round(this.beats * this.beatSamples);
    this.swing = swing;
    this.rng = seeded(seed);
    this.buses = new Map();
  }

  bus(name) {
    let b = this.buses.get(name);
    if (!b) {
      b = new Float64Array(this.length);
      this.buses.set(name, b);
    }
    return b;
  }

  /** Sample position of a beat, with off-beat eighths pushed late by the swing amount (0.5 = straight). */
  at(beat) {
    const whole = Math.floor(beat);
    const f = beat - whole;
    const s = this.swing;
    const g = f < 0.5 ? (f * s) / 0.5 : s + ((f - 0.5) * (1 - s)) / 0.5;
    return (whole + g) * this.beatSamples;
  }

  note(busName, voice, beat, beats, pitch, vel = 1, opts = {}) {
    const start = this.at(beat);
    const gate = (this.at(beat + beats) - start) / this.sr;
    const f = dsp.hz(typeof pitch === 'string' ? midi(pitch) : pitch);
    dsp.addInto(this.bus(busName), voice(this.sr, f, gate, vel, this.rng, opts), Math.round(start), 1, true);
  }

  hit(busName, drum, beat, vel = 1, opts = {}) {
    dsp.addInto(this.bus(busName), drum(this.sr, vel, this.rng, opts), Math.round(this.at(beat)), 1, true);
  }

  /** Small seeded wobble for velocities so repeated hits are not identical. */
  human(vel, amount = 0.12) {
    return vel * (1 - amount / 2 + amount * this.rng());
  }

  /**
   * Mixes the buses (gain, reverb send, echo send each), runs the room and the echo as if the loop had always
   * been playing, removes DC and sets the peak.
   */
  mix(settings, { room = {}, echoBeats = 0.75, echo = {}, peakDb = -3 } = {}) {
    const n = this.length;
    const dry = new Float64Array(n);
    const toRoom = new Float64Array(n);
    const toEcho = new Float64Array(n);
    for (const [name, buf] of this.buses) {
      const s = settings[name];
      if (!s) throw new Error(`no mix settings for bus ${name}`);
      for (let i = 0; i < n; i++) {
        const v = buf[i] * s.gain;
        dry[i] += v;
        toRoom[i] += v * (s.reverb || 0);
        toEcho[i] += v * (s.echo || 0);
      }
    }
    const echoed = dsp.runLooped(toEcho, dsp.echo(this.sr, (echoBeats * 60) / this.bpm, echo));
    for (let i = 0; i < n; i++) toRoom[i] += echoed[i] * 0.4;
    const wet = dsp.runLooped(toRoom, dsp.reverb(this.sr, room));
    const out = new Float64Array(n);
    for (let i = 0; i < n; i++) out[i] = dry[i] + echoed[i] + wet[i];
    return dsp.normalise(dsp.runLooped(out, dsp.dcBlock(this.sr)), peakDb);
  }
}

module.exports = { Loop, midi, melody, chordTones, chordRoot };
