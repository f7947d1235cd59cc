'use strict';
// Study: relaxed. F major at 72 bpm with a lazy swing, 8 bars; electric-piano comping, walking-ish bass,
// a sparse flute line, brushes and a soft kick.
const { Loop, melody, chordTones, chordRoot } = require('../loop');
const v = require('../voices');
const d = require('../drums');

const CHORDS = ['Fmaj7', 'Em7', 'Dm7', 'Cmaj7', 'Bbmaj7', 'Am7', 'Gm7', 'C7'];

/**
 * Eight strings of four beats match the eight chords. Rests count towards the total, so dropping a
 * "-" would shift the rest of the tune.
 */
const TUNE = [
  '-:0.5 C5:0.5 F5:0.5 A5:0.5 G5:1 E5:1',
  'D5:2 -:0.5 E5:0.5 G5:0.5 B5:0.5',
  'A5:1.5 G5:0.5 F5:1 E5:1',
  'E5:0.5 G5:2.5 -:1',
  '-:0.5 D5:0.5 F5:0.5 A5:0.5 C6:1 A5:1',
  'G5:2 E5:0.5 C5:0.5 E5:1',
  'F5:1.5 D5:0.5 Bb4:1 D5:1',
  'E5:1.5 G5:0.5 Bb5:1 -:1',
].join(' ');

/**
 * Shared by the four bass notes of each bar; synth only reads its options, so one object can serve
 * them all.
 */
const BASS_OPTS = { shape: 'tri', sub: 0.8, cut: 2.5, envCut: 2, r: 0.1, d: 0.6, s: 0.6 };

function render() {
  // Swing 0.6 moves a half-beat position to 0.6 of the beat, and positions between are stretched
  // to fit. Whole beats stay put.
  const loop = new Loop({ bpm: 72, bars: CHORDS.length, seed: 404, swing: 0.6 });
  CHORDS.forEach((chord, bar) => {
    const b = bar * 4;
    // The modulo makes the last bar look ahead to the first chord, so the bass also leads across
    // the loop point.
    const next = CHORDS[(bar + 1) % CHORDS.length];
    for (const m of chordTones(chord, 57)) {
      loop.note('keys', v.ePiano, b, 1.9, m, loop.human(0.6, 0.1), { bright: 0.6, decay: 1.8 });
      loop.note('keys', v.ePiano, b + 2.5, 1.2, m, loop.human(0.45, 0.1), { bright: 0.5, decay: 1.4 });
    }
    for (const m of chordTones(chord, 53)) loop.note('pad', v.pad, b, 4, m, 0.4, { cutoff: 1.8, a: 0.6, r: 1.0, shape: 'tri' });

    const root = chordRoot(chord, 36);
    const nextRoot = chordRoot(next, 36);
    loop.note('bass', v.synth, b, 1.7, root, 0.9, BASS_OPTS);
    loop.note('bass', v.synth, b + 2, 0.9, root + 7, 0.7, BASS_OPTS);
    loop.note('bass', v.synth, b + 3, 0.45, root + 12, 0.55, BASS_OPTS);
    // A semitone below the next root, as an approach note: Fmaj7 has root 41 and Em7 has 40, so
    // bar 1 ends on 39. Both ends of the gate are swung, so 3.5 to 3.95 becomes 3.6 to 3.96, or
    // 0.36 beat instead of 0.45.
    loop.note('bass', v.synth, b + 3.5, 0.45, nextRoot - 1, 0.6, BASS_OPTS);

    loop.hit('drums', d.kick, b, 0.6, { top: 100, tau: 0.14, click: 0.03 });
    loop.hit('drums', d.kick, b + 2.5, 0.4, { top: 100, tau: 0.14, click: 0.03 });
    loop.hit('drums', d.rim, b + 1, loop.human(0.3), { pitch: 1300 });
    loop.hit('drums', d.rim, b + 3, loop.human(0.3), { pitch: 1300 });
    for (let i = 0; i < 8; i++) loop.hit('brush', d.brush, b + i / 2, loop.human(i % 2 ? 0.35 : 0.55));
  });
  for (const n of melody(TUNE).notes) loop.note('lead', v.flute, n.beat, n.beats * 0.95, n.midi, 0.75, { breath: 0.1, vibDepth: 0.12 });
  // The echo time uses the plain beat length and ignores swing: 1.5 beats at 72 bpm is 1.25
  // seconds.
  const samples = loop.mix({
    keys: { gain: 0.2, reverb: 0.35, echo: 0.1 },
    pad: { gain: 0.08, reverb: 0.5 },
    bass: { gain: 0.42, reverb: 0.03 },
    lead: { gain: 0.24, reverb: 0.45, echo: 0.22 },
    drums: { gain: 0.3, reverb: 0.1 },
    brush: { gain: 0.4, reverb: 0.1 },
  }, { room: { room: 0.85, damp: 0.4 }, echoBeats: 1.5, echo: { feedback: 0.3, tone: 0.35 } });
  return { samples, loop };
}

module.exports = { name: 'study', render };
