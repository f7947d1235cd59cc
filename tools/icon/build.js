'use strict';
// Draws assets/icon/globequiz.png: a lit globe with a grid and a few land masses, on a transparent square.
// Run: cd tools/icon && npm run build (no packages needed), then node tools/manifest/build.mjs.
const fs = require('fs');
const path = require('path');
const { createImage, fillShape, glowShape, circle, ring, hex } = require('../art/src/draw.js');
const { encodePng } = require('../art/src/png.js');

const SIZE = 256;
const C = SIZE / 2;
const R = 108;

const globe = circle(C, C, R);
const inside = (sdf) => (x, y) => Math.max(sdf(x, y), globe(x, y));
const union = (...shapes) => (x, y) => Math.min(...shapes.map((s) => s(x, y)));

// An ellipse outline, close enough to a true distance for lines one or two pixels wide.
const ellipseLine = (rx, ry, width) => (x, y) => {
  const dx = (x - C) / rx, dy = (y - C) / ry;
  return Math.abs(Math.hypot(dx, dy) - 1) * Math.min(rx, ry) - width / 2;
};
const parallel = (latDeg, width) => {
  const cy = C - R * Math.sin((latDeg * Math.PI) / 180), rx = R * Math.cos((latDeg * Math.PI) / 180);
  // Seen slightly from above: each parallel is a flat ellipse.
  return inside((x, y) => Math.abs(Math.hypot((x - C) / rx, (y - cy) / (rx * 0.28)) - 1) * rx * 0.28 - width / 2);
};

const image = createImage(SIZE, SIZE);
// A soft shadow under the globe, then the sea lit from the upper left.
glowShape(image, circle(C + 6, C + 10, R - 6), hex('#0b1e3a', 0.35), 10);
for (let y = 0; y < SIZE; y++)
  for (let x = 0; x < SIZE; x++) {
    const light = Math.max(0, 1 - Math.hypot(x - (C - 40), y - (C - 44)) / (R * 1.9));
    const cover = Math.min(1, Math.max(0, 0.5 - globe(x + 0.5, y + 0.5)));
    if (cover <= 0) continue;
    const i = (y * SIZE + x) * 4;
    image.data[i] = 0.06 + 0.25 * light;
    image.data[i + 1] = 0.32 + 0.38 * light;
    image.data[i + 2] = 0.62 + 0.33 * light;
    image.data[i + 3] = cover;
  }

// Land: rounded masses that read as continents at any size.
const land = inside(union(
  circle(C - 38, C - 30, 30), circle(C - 20, C - 52, 22), circle(C - 52, C - 2, 18), circle(C - 30, C + 30, 16),
  circle(C - 22, C + 54, 14), circle(C + 34, C - 40, 26), circle(C + 60, C - 20, 20), circle(C + 40, C + 6, 18),
  circle(C + 46, C + 40, 22), circle(C + 82, C + 54, 12),
));
fillShape(image, land, hex('#3fae5a'));
fillShape(image, inside(union(circle(C - 44, C - 38, 14), circle(C + 30, C - 46, 12))), hex('#66c977', 0.8));

// The grid: the equator, two parallels each side and three meridians.
const grid = hex('#ffffff', 0.45);
for (const lat of [-50, -25, 0, 25, 50]) fillShape(image, parallel(lat, 1.6), grid);
for (const rx of [R * 0.35, R * 0.72]) fillShape(image, inside(ellipseLine(rx, R, 1.6)), grid);
fillShape(image, inside((x) => Math.abs(x - C) - 0.8), grid);

// Rim and highlight.
fillShape(image, ring(C, C, R - 1, 3), hex('#0d2c55', 0.9));
glowShape(image, circle(C - 44, C - 50, 10), hex('#ffffff', 0.35), 14);

const out = path.join(__dirname, '..', '..', 'assets', 'icon', 'globequiz.png');
fs.mkdirSync(path.dirname(out), { recursive: true });
fs.writeFileSync(out, encodePng(image));
console.log(`${path.relative(process.cwd(), out)}: ${SIZE}x${SIZE}`);
