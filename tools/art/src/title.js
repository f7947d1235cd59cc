'use strict';
// The title screen's pictures: life, lock, check and restart icons, the new-trophy badge, the level backgrounds of the World
// Tour and Random panels, the promotion card, and the manual's pointer.
const d = require('./draw');

const WHITE = [1, 1, 1, 1];
const RED = d.hex('#E0453A');

/** Signed distance of a heart centred at (cx, cy), about 2r wide. */
function heart(cx, cy, r) {
  const left = d.circle(cx - r * 0.5, cy - r * 0.25, r * 0.55);
  const right = d.circle(cx + r * 0.5, cy - r * 0.25, r * 0.55);
  return (x, y) => {
    // The lower point: a wedge between two lines meeting at (cx, cy + r).
    const ax = Math.abs(x - cx), ty = cy + r;
    const n = Math.hypot(1, 1.05);
    const wedge = Math.max((ax * 1.05 + (y - ty)) / n, cy - r * 0.25 - y);
    return Math.min(left(x, y), right(x, y), wedge);
  };
}

function life() {
  const img = d.createImage(128, 128);
  d.glowShape(img, heart(64, 60, 46), [0.3, 0, 0, 0.35], 5);
  d.fillShape(img, heart(64, 58, 46), RED);
  d.fillShape(img, d.circle(46, 42, 9), [1, 1, 1, 0.55]);
  return img;
}

function lock() {
  const img = d.createImage(128, 128);
  const grey = d.hex('#5B6877');
  d.fillShape(img, d.ring(64, 52, 26, 12), grey, [0, 0, 128, 62]);
  d.fillShape(img, d.strokes([[[38, 52], [38, 64]], [[90, 52], [90, 64]]], 12), grey);
  d.fillShape(img, d.roundedRect(24, 60, 80, 58, 12), grey);
  d.fillShape(img, d.circle(64, 84, 8), WHITE);
  d.fillShape(img, d.strokes([[[64, 86], [64, 102]]], 6), WHITE);
  return img;
}

/** A white tick on a clear disc: the mark of a cleared challenge round. */
function check() {
  const img = d.createImage(128, 128);
  d.fillShape(img, d.circle(64, 64, 60), d.hex('#1E8A48'));
  d.fillShape(img, d.strokes([[[34, 66], [55, 87], [95, 43]]], 16), WHITE);
  return img;
}

function restart() {
  const img = d.createImage(128, 128);
  const blue = d.hex('#2F80ED');
  const arc = [];
  for (let a = 40; a <= 320; a += 6) arc.push([64 + 40 * Math.cos((a * Math.PI) / 180), 64 - 40 * Math.sin((a * Math.PI) / 180)]);
  d.fillShape(img, d.strokes([arc], 14), blue);
  const tip = arc[0];
  d.fillShape(img, d.strokes([[[tip[0] - 20, tip[1] - 8], tip, [tip[0] + 4, tip[1] - 24]]], 12), blue);
  return img;
}

function badge() {
  const img = d.createImage(128, 128);
  d.glowShape(img, d.circle(64, 66, 52), [0, 0, 0, 0.3], 5);
  d.fillShape(img, d.circle(64, 64, 54), RED);
  d.fillShape(img, d.ring(64, 64, 50, 4), [1, 1, 1, 0.8]);
  return img;
}

/** A soft panel background per level: cool and calm for the easy levels, warm for the hard ones. */
function levelBackground(mode, level) {
  const w = 240, h = 135;
  const img = d.createImage(w, h);
  const hues = mode === 'wm' ? [0.36, 0.5, 0.58, 0.08, 0.97] : [0.44, 0.55, 0.68, 0.8, 0.02];
  const hue = hues[level];
  for (let y = 0; y < h; y++)
    for (let x = 0; x < w; x++) {
      const t = y / (h - 1);
      const c = d.hsl(hue, 0.55, 0.62 - 0.22 * t);
      d.blend(img, x, y, c[0], c[1], c[2], 1);
    }
  const rand = d.seeded(100 + level + (mode === 'wm' ? 0 : 50));
  for (let i = 0; i < 9 + level * 3; i++) {
    const r = 4 + rand() * 18;
    d.fillShape(img, d.circle(rand() * w, rand() * h, r), [1, 1, 1, 0.06 + rand() * 0.1]);
  }
  return img;
}

/** Sea, with blobs of land on a sphere, lit from the top left. */
function globe(size) {
  const img = d.createImage(size, size);
  const c = size / 2, r = size / 2 - 6;
  d.glowShape(img, d.circle(c, c + 4, r), [0, 0.05, 0.2, 0.35], 6);
  d.fillShape(img, d.circle(c, c, r), d.hex('#1E5AA8'));
  const rand = d.seeded(7);
  for (let i = 0; i < 11; i++) {
    const a = rand() * Math.PI * 2, dist = rand() * r * 0.7;
    const bx = c + Math.cos(a) * dist, by = c + Math.sin(a) * dist, br = r * (0.08 + rand() * 0.16);
    const land = (x, y) => Math.max(d.circle(bx, by, br)(x, y), d.circle(c, c, r - 2)(x, y));
    d.fillShape(img, land, d.hex('#9FD08A'));
  }
  for (let y = 0; y < size; y++)
    for (let x = 0; x < size; x++) {
      const dx = (x - c) / r, dy = (y - c) / r, q = dx * dx + dy * dy;
      if (q >= 1) continue;
      const light = Math.max(0, 1 - Math.hypot(dx + 0.45, dy + 0.45)) * 0.35;
      d.blend(img, x, y, 1, 1, 1, light);
    }
  return img;
}

function pointer() {
  const img = d.createImage(128, 128);
  const outline = [[[24, 16], [24, 100], [46, 80], [62, 114], [78, 106], [62, 74], [92, 74], [24, 16]]];
  d.glowShape(img, d.strokes(outline, 8), [0, 0, 0, 0.35], 4);
  // Fill by a polygon test, then a dark rim.
  const poly = outline[0];
  const inside = (x, y) => {
    let inn = false;
    for (let i = 0, j = poly.length - 1; i < poly.length; j = i++) {
      const [xi, yi] = poly[i], [xj, yj] = poly[j];
      if (yi > y !== yj > y && x < ((xj - xi) * (y - yi)) / (yj - yi) + xi) inn = !inn;
    }
    return inn;
  };
  const edge = d.strokes(outline, 0);
  d.fillShape(img, (x, y) => (inside(x, y) ? -edge(x, y) : edge(x, y)), WHITE);
  d.fillShape(img, d.strokes(outline, 6), d.hex('#163A70'));
  return img;
}

/** The promotion card: a globe on a sky band with the project's colours. */
function promoCard() {
  const w = 480, h = 240;
  const img = d.createImage(w, h);
  for (let y = 0; y < h; y++)
    for (let x = 0; x < w; x++) {
      const c = d.hsl(0.58 - 0.08 * (x / w), 0.6, 0.55 - 0.15 * (y / h));
      d.blend(img, x, y, c[0], c[1], c[2], 1);
    }
  const g = globe(200);
  for (let y = 0; y < 200; y++)
    for (let x = 0; x < 200; x++) {
      const i = (y * 200 + x) * 4;
      d.blend(img, x + 250, y + 20, g.data[i], g.data[i + 1], g.data[i + 2], g.data[i + 3]);
    }
  const rand = d.seeded(3);
  for (let i = 0; i < 30; i++) d.fillShape(img, d.circle(rand() * 230, rand() * h, 1 + rand() * 3), [1, 1, 1, 0.5 + rand() * 0.4]);
  d.fillShape(img, d.roundedRect(30, 80, 190, 22, 11), [1, 1, 1, 0.9]);
  d.fillShape(img, d.roundedRect(30, 118, 140, 18, 9), [1, 1, 1, 0.7]);
  d.fillShape(img, d.roundedRect(30, 150, 160, 18, 9), [1, 1, 1, 0.7]);
  return img;
}

/** The title's sky: light blue at the top to the deep sea blue at the bottom, a soft light in the upper middle. */
function sky() {
  const w = 192, h = 108;
  const img = d.createImage(w, h);
  const top = d.hex('#4A90D9'), bottom = d.hex('#0E3A6E');
  for (let y = 0; y < h; y++)
    for (let x = 0; x < w; x++) {
      const t = y / (h - 1);
      const glow = Math.max(0, 1 - Math.hypot((x - w / 2) / (w * 0.45), (y - h * 0.25) / (h * 0.5))) * 0.25;
      const c = [0, 1, 2].map((i) => top[i] + (bottom[i] - top[i]) * t + glow);
      d.blend(img, x, y, Math.min(1, c[0]), Math.min(1, c[1]), Math.min(1, c[2]), 1);
    }
  return img;
}

function titleOutputs() {
  const out = [
    ['ui/title/sky.png', sky()],
    ['ui/title/life.png', life()],
    ['ui/title/lock.png', lock()],
    ['ui/title/check.png', check()],
    ['ui/title/restart.png', restart()],
    ['ui/title/badge.png', badge()],
    ['ui/title/promo_card.png', promoCard()],
    ['ui/manual/pointer.png', pointer()],
  ];
  for (const mode of ['wm', 'rm']) for (let l = 0; l < 5; l++) out.push([`ui/title/level_${mode}_${l}.png`, levelBackground(mode, l)]);
  return out;
}

module.exports = { titleOutputs };
