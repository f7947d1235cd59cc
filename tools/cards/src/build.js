'use strict';
// The hidden-flag face of a Random question card: a white flag waving on its pole with a question mark on it, on a
// striped blue tile, so a hidden flag reads as a deliberate card face and never as a picture that failed to load.

const fs = require('fs');
const path = require('path');
const { encodePng } = require('../../art/src/png');
const d = require('../../art/src/draw');

const OUT = path.resolve(__dirname, '../../../assets/ui/cards/flag_hatena.png');
const W = 250, H = 167;
const TOP = d.hex('3D7FE6'), BOTTOM = d.hex('2556AE');
const MARK = d.hex('2A62C4');

// The cloth: a band between two waves, so its edges ripple like a flag in the wind.
const CLOTH = { x0: 84, x1: 206, y0: 30, height: 92, amplitude: 6 };
const wave = (x) => CLOTH.y0 + CLOTH.amplitude * Math.sin(((x - CLOTH.x0) / (CLOTH.x1 - CLOTH.x0)) * 2 * Math.PI);
const cloth = (x, y) => Math.max(CLOTH.x0 - x, x - CLOTH.x1, wave(x) - y, y - (wave(x) + CLOTH.height));

function tile(img) {
  const shape = d.roundedRect(0, 0, W, H, 10);
  for (let y = 0; y < H; y++) {
    const t = y / (H - 1);
    const c = TOP.map((v, i) => v + (BOTTOM[i] - v) * t);
    d.fillShape(img, shape, c, [0, y, W, y + 1]);
  }
  // Faint diagonal stripes, the pattern of a card's back.
  for (let y = 0; y < H; y++)
    for (let x = 0; x < W; x++) {
      if (shape(x + 0.5, y + 0.5) > -1) continue;
      if ((x + y) % 26 < 11) d.blend(img, x, y, 1, 1, 1, 0.07);
    }
}

function flag(img) {
  const white = [1, 1, 1, 1];
  // A soft shadow under the cloth and pole, then the pole with its knob, then the cloth.
  d.glowShape(img, (x, y) => cloth(x - 3, y - 4), [0.05, 0.12, 0.3, 0.35], 4);
  d.fillShape(img, d.strokes([[[CLOTH.x0 - 5, 24], [CLOTH.x0 - 5, 150]]], 7), white);
  d.fillShape(img, d.circle(CLOTH.x0 - 5, 22, 7), white);
  d.fillShape(img, cloth, white);
  // The question mark on the cloth: a hook over three quarters of a circle, a short stem, then the dot.
  const cx = (CLOTH.x0 + CLOTH.x1) / 2, cy = 62, r = 15;
  const arc = [];
  for (let i = 0; i <= 24; i++) {
    const a = Math.PI * (1.0 + 1.5 * (i / 24));
    arc.push([cx + r * Math.cos(a), cy + r * Math.sin(a)]);
  }
  const end = arc[arc.length - 1];
  d.fillShape(img, d.strokes([[...arc, [cx, end[1] + 8], [cx, 96]]], 11), MARK);
  d.fillShape(img, d.circle(cx, 111, 6.5), MARK);
}

function flagHatena() {
  const img = d.createImage(W, H, [1, 1, 1, 0]);
  tile(img);
  flag(img);
  return img;
}

const png = encodePng(flagHatena());
if (process.argv.includes('--check')) {
  const same = fs.existsSync(OUT) && Buffer.compare(fs.readFileSync(OUT), png) === 0;
  console.log(same ? 'flag_hatena.png is up to date' : 'flag_hatena.png differs from a fresh drawing');
  process.exit(same ? 0 : 1);
}
fs.mkdirSync(path.dirname(OUT), { recursive: true });
fs.writeFileSync(OUT, png);
console.log(`wrote ${path.relative(process.cwd(), OUT)}`);
