'use strict';
// Title: calm and inviting. C major at 84 bpm, 12 bars; soft pad, electric-piano arpeggio, round bass,
// a flute tune and a shaker.
const { Loop, melody, chordTones, chordRoot } = require('../loop');
const v = require('../voices');
const d = require('../drums');

const CHORDS = ['Cmaj7', 'Am7', 'Fmaj7', 'Gsus4', 'Cmaj7', 'Em7', 'Fmaj7', 'G', 'Am7', 'Fmaj7', 'Dm7', 'G'];

/**
 * Twelve strings of four beats, one for each chord; the tune is placed from beat 0 on its own, so
 * only these totals keep it in step with the harmony.
 */
const TUNE = [
  'G5:1.5 E5:0.5 D5:1 E5:1',
  'C5:1.5 A4:0.5 C5:1 E5:1',
  'F5:1.5 E5:0.5 C5:1 A4:1',
  'D5:3 -:1',
  'G5:1.5 E5:0.5 D5:1 E5:1',
  'B5:1.5 G5:0.5 E5:1 D5:1',
  'C5:1 A5:1.5 G5:0.5 F5:1',
  'G5:3 -:1',
  'E5:1.5 C5:0.5 E5:1 A5:1',
  'G5:1.5 F5:0.5 E5:1 C5:1',
  'D5:1.5 F5:0.5 A5:1 C6:1',
  'B5:2 A5:1 F5:1',
].join(' ');

function render() {
  const loop = new Loop({ bpm: 84, bars: CHORDS.length, seed: 101 });
  CHORDS.forEach((chord, bar) => {
    const b = bar * 4;
    for (const m of chordTones(chord, 55)) loop.note('pad', v.pad, b, 4, m, 0.55, { cutoff: 3 });

    const tones = chordTones(chord, 60);
    // Two tones repeated an octave up give five entries for a triad and six for a seventh chord,
    // enough for the highest index in the pattern, 4.
    const up = [...tones, tones[0] + 12, tones[1] + 12];
    const order = [0, 2, 1, 3, 4, 3, 2, 1];
    order.forEach((k, i) => {
      // Cmaj7 is voiced 60 64 67 71, so the bar runs 60 67 64 71 72 71 67 64. The clamp would
      // repeat the top note if the pattern reached further.
      const m = up[Math.min(k, up.length - 1)];
      loop.note('keys', v.ePiano, b + i / 2, 0.45, m, i % 2 ? 0.5 : 0.75, { bright: 0.7 });
    });

    // Keeps the root within 36 to 47; for G the bar plays 43, then the fifth 50, then the octave
    // 55.
    const root = chordRoot(chord, 36);
    loop.note('bass', v.synth, b, 1.9, root, 0.9, { shape: 'tri', sub: 0.6, cut: 3, envCut: 3, r: 0.12 });
    loop.note('bass', v.synth, b + 2, 1.4, root + 7, 0.75, { shape: 'tri', sub: 0.6, cut: 3, envCut: 3, r: 0.12 });
    loop.note('bass', v.synth, b + 3.5, 0.45, root + 12, 0.6, { shape: 'tri', sub: 0.6, cut: 3, envCut: 3, r: 0.08 });

    for (let i = 0; i < 8; i++) loop.hit('drums', d.shaker, b + i / 2, loop.human(i % 2 ? 0.55 : 0.3));
    loop.hit('drums', d.kick, b, 0.7, { top: 110, tau: 0.12, click: 0.05 });
    loop.hit('drums', d.kick, b + 2.5, 0.45, { top: 110, tau: 0.12, click: 0.05 });
    loop.hit('drums', d.rim, b + 3, loop.human(0.25), { pitch: 1500 });
  });
  for (const n of melody(TUNE).notes) {
    loop.note('lead', v.flute, n.beat, n.beats * 0.92, n.midi, 0.8);
    // The bell lasts the longer of its gate and five times tau. Here that is 1.75 seconds against
    // a gate of about 0.14, so tau controls the ring and the 0.2 has no effect.
    loop.note('sparkle', v.bell, n.beat, 0.2, n.midi + 12, 0.35, { tau: 0.35 });
  }
  // Each bus name used above needs an entry; an omitted reverb or echo counts as zero.
  const samples = loop.mix({
    pad: { gain: 0.16, reverb: 0.5 },
    keys: { gain: 0.2, reverb: 0.35, echo: 0.18 },
    bass: { gain: 0.4, reverb: 0.05 },
    lead: { gain: 0.22, reverb: 0.4, echo: 0.2 },
    sparkle: { gain: 0.16, reverb: 0.6 },
    drums: { gain: 0.35, reverb: 0.15 },
  }, { room: { room: 0.84, damp: 0.35 }, echoBeats: 0.75, echo: { feedback: 0.3, tone: 0.4 } });
  return { samples, loop };
}

module.exports = { name: 'title', render };
