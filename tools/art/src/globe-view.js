'use strict';
// The manual's globe picture, cut from a frame of the game itself: a disc of the real globe (its countries, colours
// and sea), with a soft rim. Reads the frame as binary PPM on stdin (`convert frame.png ppm:-`).
//   node src/globe-view.js CX CY R OUT.png < frame.ppm
const fs = require('fs');
const { encodePng } = require('./png');
const d = require('./draw');

const SIZE = 512;

function readPpm(buf) {
  // "P6 <w> <h> 255" and one whitespace, then RGB bytes.
  const fields = [];
  let i = 0;
  while (fields.length < 4) {
    while (/\s/.test(String.fromCharCode(buf[i]))) i++;
    let start = i;
    while (!/\s/.test(String.fromCharCode(buf[i]))) i++;
    fields.push(buf.toString('ascii', start, i));
  }
  if (fields[0] !== 'P6' || fields[3] !== '255') throw new Error('expected a binary PPM with 8-bit channels');
  return { width: +fields[1], height: +fields[2], rgb: buf.subarray(i + 1) };
}

function sample(frame, x, y, c) {
  const xi = Math.max(0, Math.min(frame.width - 2, Math.floor(x))), yi = Math.max(0, Math.min(frame.height - 2, Math.floor(y)));
  const fx = x - xi, fy = y - yi;
  const at = (px, py) => frame.rgb[(py * frame.width + px) * 3 + c] / 255;
  return (at(xi, yi) * (1 - fx) + at(xi + 1, yi) * fx) * (1 - fy) + (at(xi, yi + 1) * (1 - fx) + at(xi + 1, yi + 1) * fx) * fy;
}

function globeView(frame, cx, cy, r) {
  const img = d.createImage(SIZE, SIZE);
  const scale = (2 * r) / SIZE;
  for (let v = 0; v < SIZE; v++)
    for (let u = 0; u < SIZE; u++) {
      const dx = u + 0.5 - SIZE / 2, dy = v + 0.5 - SIZE / 2;
      const dist = Math.hypot(dx, dy);
      const alpha = Math.max(0, Math.min(1, SIZE / 2 - 1 - dist));
      if (alpha <= 0) continue;
      // A little darker towards the rim, so the disc reads as a ball.
      const shade = 1 - 0.25 * Math.pow(dist / (SIZE / 2), 4);
      const x = cx + dx * scale, y = cy + dy * scale;
      d.blend(img, u, v, sample(frame, x, y, 0) * shade, sample(frame, x, y, 1) * shade, sample(frame, x, y, 2) * shade, alpha);
    }
  d.fillShape(img, d.ring(SIZE / 2, SIZE / 2, SIZE / 2 - 3, 3), [0.05, 0.2, 0.45, 0.6]);
  return img;
}

const [cx, cy, r, out] = process.argv.slice(2);
if (!out) {
  console.error('usage: node src/globe-view.js CX CY R OUT.png < frame.ppm');
  process.exit(2);
}
const frame = readPpm(fs.readFileSync(0));
fs.writeFileSync(out, encodePng(globeView(frame, +cx, +cy, +r)));
console.log(`wrote ${out}`);
