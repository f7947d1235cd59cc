'use strict';
// Draws the question-mark flag that a Random card shows while its flag is hidden: a soft blue-grey field, a lighter
// frame and a white question mark, at the flags' 250x167. `--check` only compares a fresh drawing with the file.
const fs = require('fs');
const path = require('path');
const { encodePng } = require('../../art/src/png');
const d = require('../../art/src/draw');

const OUT = path.resolve(__dirname, '../../../assets/ui/cards/flag_hatena.png');
const W = 250, H = 167;

function flagHatena() {
  const img = d.createImage(W, H, [1, 1, 1, 0]);
  d.fillShape(img, d.roundedRect(0, 0, W, H, 10), d.hex('7C8DA6'));
  d.fillShape(img, d.roundedRect(9, 9, W - 18, H - 18, 6), d.hex('93A3BA'));
  // The hook: three quarters of a circle ending in a short stem, then the dot.
  const cx = W / 2, cy = 62, r = 26;
  const arc = [];
  for (let i = 0; i <= 24; i++) {
    const a = Math.PI * (1.0 + 1.5 * (i / 24)); // from the left, over the top, round to below the right
    arc.push([cx + r * Math.cos(a), cy + r * Math.sin(a)]);
  }
  const end = arc[arc.length - 1];
  const hook = [...arc, [cx, end[1] + 14], [cx, 112]];
  d.fillShape(img, d.strokes([hook], 17), [1, 1, 1, 1]);
  d.fillShape(img, d.circle(cx, 136, 10), [1, 1, 1, 1]);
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
