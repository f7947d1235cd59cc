'use strict';
// World Tour: upbeat and on the move. G major at 126 bpm, 16 bars; strummed guitar in a 3-3-2 push, bouncy bass,
// a whistled-style lead with a mallet doubling it, claps, hats, shaker and congas.
const { Loop, melody, chordTones, chordRoot } = require('../loop');
const v = require('../voices');
const d = require('../drums');

const CHORDS = ['G', 'D', 'Em', 'C', 'G', 'D', 'C', 'D', 'C', 'D', 'Bm', 'Em', 'C', 'D', 'Am7', 'D'];

/**
 * Sixteen strings of four beats, matching CHORDS bar for bar; a wrong total would slide the later
 * phrases off their chords.
 */
const TUNE = [
  'D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 D5:1',
  'F#5:1 A5:0.5 F#5:0.5 E5:1 D5:1',
  'E5:0.5 G5:0.5 B5:1 C6:0.5 B5:0.5 G5:1',
  'A5:1.5 G5:0.5 E5:1 -:1',
  'D5:0.5 G5:0.5 B5:1 A5:0.5 G5:0.5 B5:1',
  'D6:1.5 A5:0.5 F#5:1 A5:1',
  'G5:1 E5:0.5 G5:0.5 C6:1 B5:0.5 A5:0.5',
  'A5:2 F#5:1 -:1',
  'E5:1 G5:0.5 C6:1 B5:0.5 A5:1',
  'F#5:1 A5:0.5 D6:1 C6:0.5 A5:1',
  'B5:1.5 A5:0.5 F#5:1 D5:1',
  'E5:1.5 F#5:0.5 G5:1 B5:1',
  'C6:1.5 B5:0.5 A5:1 G5:1',
  'F#5:1 G5:0.5 A5:1.5 D5:1',
  'C6:1 B5:0.5 A5:0.5 G5:1 E5:1',
  'F#5:1.5 E5:0.5 F#5:1 A5:1',
].join(' ');

/**
 * Each entry is start beat, gate in beats and velocity. The starts are 0.75, 0.75 and 0.5 beat
 * apart, twice per bar, which is the 3-3-2 grouping in sixteenths.
 */
const STRUM = [[0, 0.7, 0.9], [0.75, 0.6, 0.7], [1.5, 0.45, 0.8], [2, 0.7, 0.6], [2.75, 0.6, 0.75], [3.5, 0.45, 0.7]];
/**
 * Each entry is start beat, semitones above the root, gate in beats and velocity.
 */
const BASS = [[0, 0, 0.45, 0.9], [1, 12, 0.4, 0.55], [1.5, 0, 0.4, 0.6], [2, 7, 0.45, 0.8], [3, 12, 0.4, 0.55], [3.5, 7, 0.4, 0.6]];

function render() {
  const loop = new Loop({ bpm: 126, bars: CHORDS.length, seed: 202 });
  CHORDS.forEach((chord, bar) => {
    const b = bar * 4;
    const tones = chordTones(chord, 55);
    // The lowest tone is doubled an octave up for a fuller strum: G becomes 55 59 62 67, and Am7
    // gets five notes.
    const voicing = [...tones, tones[0] + 12];
    for (const [at, len, vel] of STRUM) {
      voicing.forEach((m, k) => {
        // Each higher note starts 0.02 beat after the one below, about 9.5 ms at 126 bpm, so the
        // chord sounds strummed and not struck at once. pluck also draws its noise from the loop's
        // generator, so changing the number of notes alters later random values.
        loop.note('gtr', v.pluck, b + at + k * 0.02, len, m, loop.human(vel), { bright: 0.45, t60: 1.2 });
      });
    }
    for (const m of chordTones(chord, 60)) loop.note('pad', v.pad, b, 4, m, 0.5, { cutoff: 2.5, a: 0.2 });

    // Roots fall within 38 to 49: D gives 38, G 43 and C 48.
    const root = chordRoot(chord, 38);
    for (const [at, iv, len, vel] of BASS) {
      loop.note('bass', v.synth, b + at, len, root + iv, vel, {
        shape: 'saw', sub: 0.7, cut: 1.5, envCut: 6, cutTau: 0.08, q: 0.9, d: 0.15, s: 0.5, r: 0.05,
      });
    }

    loop.hit('drums', d.kick, b, 0.9);
    loop.hit('drums', d.kick, b + 2, 0.8);
    // Lands with the strum at 2.75 to stress the push.
    loop.hit('drums', d.kick, b + 2.75, 0.5);
    loop.hit('drums', d.clap, b + 1, loop.human(0.7));
    loop.hit('drums', d.clap, b + 3, loop.human(0.7));
    for (let i = 0; i < 8; i++) {
      // The hat opens only on the last eighth of every second bar, starting with bar 2.
      const open = i === 7 && bar % 2 === 1;
      loop.hit('hats', d.hat, b + i / 2, loop.human(i % 2 ? 0.7 : 0.4), { open });
    }
    // Skips the four sixteenths that fall on the beat, leaving twelve shaker hits. They share the
    // hats bus, so its gain and reverb affect both sounds.
    for (let i = 0; i < 16; i++) if (i % 4) loop.hit('hats', d.shaker, b + i / 4, loop.human(0.25));
    // Every fourth bar swaps the two light conga hits for four sixteenths on its last beat,
    // stepping from pitch 360 down to 270.
    if (bar % 4 === 3) {
      [[3, 360], [3.25, 360], [3.5, 270], [3.75, 270]].forEach(([at, p]) => loop.hit('perc', d.conga, b + at, loop.human(0.7), { pitch: p }));
    } else {
      loop.hit('perc', d.conga, b + 1.5, loop.human(0.5), { pitch: 270 });
      loop.hit('perc', d.conga, b + 3.75, loop.human(0.4), { pitch: 360 });
    }
  });
  for (const n of melody(TUNE).notes) {
    loop.note('lead', v.synth, n.beat, n.beats * 0.85, n.midi, 0.75, {
      shape: 'square', shape2: 'tri', mix2: 0.6, cut: 3, envCut: 4, cutTau: 0.15, q: 0.7,
      a: 0.008, d: 0.3, s: 0.6, r: 0.1, vibRate: 5.5, vibDepth: 0.12, vibDelay: 0.2, glideFrom: -0.4,
    });
    // As the marimba is built on bell, it rings for five times tau, 1.5 seconds here, whatever the
    // shorter gate says.
    loop.note('mallet', v.marimba, n.beat, 0.3, n.midi, 0.7, { tau: 0.3 });
  }
  const samples = loop.mix({
    gtr: { gain: 0.17, reverb: 0.2 },
    pad: { gain: 0.06, reverb: 0.4 },
    bass: { gain: 0.32 },
    lead: { gain: 0.32, reverb: 0.25, echo: 0.22 },
    mallet: { gain: 0.2, reverb: 0.25 },
    drums: { gain: 0.38, reverb: 0.08 },
    hats: { gain: 0.32, reverb: 0.05 },
    perc: { gain: 0.22, reverb: 0.15 },
  }, { room: { room: 0.78, damp: 0.4 }, echoBeats: 0.75, echo: { feedback: 0.28, tone: 0.45 } });
  return { samples, loop };
}

module.exports = { name: 'world_tour', render };
