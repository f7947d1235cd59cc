'use strict';
// Random: brisk, with a little tension. A minor at 140 bpm, 16 bars; sixteenth-note synth arpeggio, pulsing
// bass, four-on-the-floor kick, ticking hats and a staccato square lead that leans on the G# of the E chord.
const { Loop, melody, chordTones, chordRoot } = require('../loop');
const v = require('../voices');
const d = require('../drums');

/**
 * The list length sets the number of bars, so adding a chord makes the loop one bar longer and
 * TUNE needs four more beats to cover it.
 */
const CHORDS = ['Am', 'Am', 'F', 'F', 'G', 'G', 'E', 'E7', 'Am', 'Am', 'F', 'F', 'Dm', 'Dm', 'E', 'E7'];

/**
 * Each string fills one bar of four beats. melody() only adds up lengths, so a string half a beat
 * short would pull all later notes early against the chords.
 */
const TUNE = [
  'A5:0.5 -:0.5 E5:0.5 A5:0.5 C6:1 B5:0.5 A5:0.5',
  'E5:1.5 -:0.5 A5:0.5 B5:0.5 C6:0.5 D6:0.5',
  'E6:1 C6:0.5 A5:0.5 F5:1 A5:0.5 C6:0.5',
  'D6:1 C6:0.5 A5:0.5 C6:2',
  'B5:1 G5:0.5 D5:0.5 G5:1 B5:0.5 D6:0.5',
  'C6:1 B5:0.5 A5:0.5 B5:1 G5:1',
  'G#5:1 B5:0.5 E6:0.5 D6:1 B5:0.5 G#5:0.5',
  'A5:0.5 B5:0.5 G#5:0.5 E5:0.5 B4:1 E5:1',
  'A5:0.5 -:0.5 E5:0.5 A5:0.5 C6:1 D6:0.5 E6:0.5',
  'E6:1.5 -:0.5 D6:0.5 C6:0.5 B5:0.5 C6:0.5',
  'A5:1 F5:0.5 A5:0.5 C6:1 A5:0.5 C6:0.5',
  'D6:1 E6:0.5 D6:0.5 C6:2',
  'D6:1 A5:0.5 F5:0.5 D5:1 F5:0.5 A5:0.5',
  'C6:1 A5:0.5 F5:0.5 A5:1 D6:1',
  'B5:1 G#5:0.5 E5:0.5 G#5:1 B5:0.5 D6:0.5',
  'E6:1 D6:0.5 B5:0.5 G#5:1 E5:1',
].join(' ');

const ARP = [0, 2, 1, 3, 2, 4, 3, 1];
const PULSE = [0, 0, 12, 0, 0, 12, 0, 12];

function render() {
  const loop = new Loop({ bpm: 140, bars: CHORDS.length, seed: 303 });
  CHORDS.forEach((chord, bar) => {
    const b = bar * 4;
    const tones = chordTones(chord, 57);
    const up = [...tones, ...tones.map((m) => m + 12)];
    for (let i = 0; i < 16; i++) {
      // A triad gives six entries and a seventh chord eight, so the indexes 0 to 4 fit and the
      // modulo matters only for a wider pattern. Am, voiced 57 60 64, plays 57 64 60 69 64 72 69
      // 60.
      const m = up[ARP[i % 8] % up.length];
      // human() and the pad voice draw from the same seeded generator, so adding, removing or
      // reordering calls changes the random values of what follows.
      loop.note('arp', v.synth, b + i / 4, 0.2, m, loop.human(i % 4 ? 0.55 : 0.8, 0.1), {
        shape: 'saw', shape2: 'square', mix2: 0.4, cut: 1.5, envCut: 7, cutTau: 0.05, q: 1.4, d: 0.08, s: 0.3, r: 0.04,
      });
    }
    for (const m of chordTones(chord, 52)) loop.note('pad', v.pad, b, 4, m, 0.5, { cutoff: 2.2, a: 0.15, r: 0.5 });

    // The root falls within 40 to 51: E gives 40, A 45 and D 50. PULSE then adds 0 or 12 semitones
    // on each eighth.
    const root = chordRoot(chord, 40);
    PULSE.forEach((iv, i) => {
      loop.note('bass', v.synth, b + i / 2, 0.38, root + iv, i % 2 ? 0.65 : 0.9, {
        shape: 'saw', shape2: 'square', mix2: 0.3, sub: 0.6, cut: 1.2, envCut: 5, cutTau: 0.06, q: 1.1, d: 0.1, s: 0.5, r: 0.04,
      });
    });

    for (let i = 0; i < 4; i++) loop.hit('drums', d.kick, b + i, i % 2 ? 0.75 : 0.9, { tau: 0.11 });
    loop.hit('drums', d.snare, b + 1, loop.human(0.65));
    loop.hit('drums', d.snare, b + 3, loop.human(0.65));
    // Bars 8 and 16 end in three extra snares rising through 0.3, 0.42 and 0.54, leading into the
    // next half or back to the start.
    if (bar % 8 === 7) [3.25, 3.5, 3.75].forEach((at, k) => loop.hit('drums', d.snare, b + at, 0.3 + 0.12 * k));
    for (let i = 0; i < 16; i++) {
      const offbeat = i % 4 === 2;
      loop.hit('hats', d.hat, b + i / 4, loop.human(offbeat ? 0.6 : i % 2 ? 0.25 : 0.35), { open: offbeat && i === 14 });
    }
  });
  for (const n of melody(TUNE).notes) {
    loop.note('lead', v.synth, n.beat, n.beats * 0.7, n.midi, 0.8, {
      shape: 'square', cut: 2.5, envCut: 6, cutTau: 0.12, q: 0.8, a: 0.005, d: 0.2, s: 0.65, r: 0.08,
      vibRate: 6, vibDepth: 0.1, vibDelay: 0.25,
    });
  }
  // Mixing comes after the last note, since it reads the buses as they stand. A bus that has been
  // played but has no entry here makes mix() throw.
  const samples = loop.mix({
    arp: { gain: 0.15, reverb: 0.2, echo: 0.25 },
    pad: { gain: 0.07, reverb: 0.4 },
    bass: { gain: 0.3 },
    lead: { gain: 0.17, reverb: 0.22, echo: 0.18 },
    drums: { gain: 0.3, reverb: 0.06 },
    hats: { gain: 0.3, reverb: 0.04 },
  }, { room: { room: 0.76, damp: 0.45 }, echoBeats: 0.75, echo: { feedback: 0.3, tone: 0.4 } });
  return { samples, loop };
}

module.exports = { name: 'random', render };
