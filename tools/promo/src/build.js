'use strict';
// Draws the four in-house card pictures into assets/ui/promo/. `--check` draws in memory and compares with the files.
const fs = require('fs');
const path = require('path');
const { encodePng } = require('../../art/src/png');
const d = require('../../art/src/draw');

const ASSETS = path.resolve(__dirname, '../../../assets');
const W = 610, H = 265;
const WHITE = [1, 1, 1, 1];

/**
 * Shades diagonally from the top colour to the bottom one, height counting for 70 % and width for
 * 30 %: the top left pixel has t = 0, the middle 0.5. The fixed seed puts the twelve pale spots in
 * the same places on every run, which the byte comparison in main relies on.
 */
function background(top, bottom) {
  const img = d.createImage(W, H);
  const a = d.hex(top), b = d.hex(bottom);
  for (let y = 0; y < H; y++)
    for (let x = 0; x < W; x++) {
      const t = Math.min(1, Math.max(0, (y / H) * 0.7 + (x / W) * 0.3));
      d.blend(img, x, y, a[0] + (b[0] - a[0]) * t, a[1] + (b[1] - a[1]) * t, a[2] + (b[2] - a[2]) * t, 1);
    }
  const rnd = d.seeded(7);
  for (let i = 0; i < 12; i++) d.glowShape(img, d.circle(rnd() * W, rnd() * H, 6 + rnd() * 20), [1, 1, 1, 0.08], 8);
  return img;
}

/** A globe: sea disc, a few pale land masses clipped to it, a rim light and a soft shadow. */
function globe(img, cx, cy, r, seed) {
  d.glowShape(img, d.circle(cx + 8, cy + 12, r), [0, 0, 0.1, 0.18], 14);
  d.fillShape(img, d.circle(cx, cy, r), d.hex('1B4F9C'));
  const rnd = d.seeded(seed);
  const inside = d.circle(cx, cy, r - 1);
  for (let i = 0; i < 7; i++) {
    // Each land mass takes four numbers from rnd, three here and one for its hue, so an added,
    // dropped or reordered call reshapes every later one. With r = 108 the radius lies between
    // about 15 and 37.
    const lx = cx + (rnd() - 0.5) * r * 1.4, ly = cy + (rnd() - 0.5) * r * 1.4, lr = r * (0.14 + rnd() * 0.2);
    const blob = d.circle(lx, ly, lr);
    const blob2 = d.circle(lx + lr * 0.7, ly + lr * 0.3, lr * 0.7);
    // min joins the two circles and max cuts the result to the disc, since a centre can lie up to
    // 0.7 r off on both axes and would spill over the rim.
    d.fillShape(img, (x, y) => Math.max(Math.min(blob(x, y), blob2(x, y)), inside(x, y)), d.hsl(0.12 + rnd() * 0.25, 0.55, 0.78));
  }
  d.fillShape(img, d.ring(cx, cy, r - 2, 3), [1, 1, 1, 0.35]);
  d.glowShape(img, d.circle(cx - r * 0.35, cy - r * 0.4, r * 0.12), [1, 1, 1, 0.18], r * 0.25);
}

function card(img, x, y, w, h, tilt, color) {
  const c = Math.cos(tilt), s = Math.sin(tilt), cx = x + w / 2, cy = y + h / 2;
  const rect = d.roundedRect(-w / 2, -h / 2, w, h, 14);
  // Turns the sampled point back about the card's centre instead of turning the shape, so the
  // rectangles can be laid out upright around (0, 0). The band and the line below repeat the same
  // turn.
  const rot = (px, py) => rect(c * (px - cx) + s * (py - cy), -s * (px - cx) + c * (py - cy));
  // The offset is taken before the turn, so the shadow falls right and down whatever the tilt.
  d.glowShape(img, (px, py) => rot(px - 4, py - 6), [0, 0, 0.1, 0.15], 8);
  d.fillShape(img, rot, WHITE);
  const band = d.roundedRect(-w / 2 + 14, -h / 2 + 14, w - 28, h * 0.45, 8);
  d.fillShape(img, (px, py) => band(c * (px - cx) + s * (py - cy), -s * (px - cx) + c * (py - cy)), color);
  const line = d.roundedRect(-w / 2 + 14, h * 0.12, w * 0.6, 10, 5);
  d.fillShape(img, (px, py) => line(c * (px - cx) + s * (py - cy), -s * (px - cx) + c * (py - cy)), d.hex('C9D3DF'));
}

/**
 * (x, y) is the pin's point, not the centre of its head, which sits 26 pixels higher.
 */
function pin(img, x, y, color) {
  const head = d.circle(x, y - 26, 16);
  const tip = (px, py) => {
    const dy = py - (y - 26), dx = Math.abs(px - x);
    // A wedge 16 pixels wide each side at the head's centre, narrowing to 16 * (1 - 26 / 28),
    // about 1.1, at the point, where py - y cuts it off. The large value above the centre leaves
    // that part to the round head.
    return dy < 0 ? 1e3 : Math.max(dx - 16 * (1 - dy / 28), py - y);
  };
  d.glowShape(img, d.circle(x, y, 6), [0, 0, 0.1, 0.25], 5);
  d.fillShape(img, (px, py) => Math.min(head(px, py), tip(px, py)), color);
  d.fillShape(img, d.circle(x, y - 26, 6), WHITE);
}

const pictures = {
  promo_globe() {
    const img = background('7CC3F2', '2F80ED');
    globe(img, W / 2, H / 2 + 6, 108, 11);
    d.fillShape(img, d.strokes([[[150, 80], [120, 132], [150, 184]]], 10), [1, 1, 1, 0.85]);
    d.fillShape(img, d.strokes([[[460, 80], [490, 132], [460, 184]]], 10), [1, 1, 1, 0.85]);
    return img;
  },
  promo_random() {
    const img = background('F7C46C', 'E8734A');
    const colors = ['2F80ED', '2EAA5C', 'E0453A', '8E5BD8', 'F2A93B'];
    for (let i = 0; i < 5; i++) card(img, 120 + i * 78, 58 + (i % 2) * 10, 150, 170, (i - 2) * 0.12, d.hex(colors[i]));
    return img;
  },
  promo_worldtour() {
    const img = background('8FD9B6', '2E9D8F');
    globe(img, W / 2, H / 2 + 8, 104, 23);
    const pins = [[250, 112, 'E0453A'], [348, 96, '2F80ED'], [300, 168, 'F2A93B'], [380, 160, '8E5BD8'], [222, 170, '2EAA5C']];
    for (const [x, y, c] of pins) pin(img, x, y, d.hex(c));
    return img;
  },
  promo_review() {
    const img = background('B9A7F0', '5B6FD8');
    // Seed 11 gives the same land as promo_globe, scaled to this radius.
    globe(img, 250, H / 2 + 6, 100, 11);
    d.fillShape(img, d.ring(400, 112, 58, 16), WHITE);
    d.fillShape(img, d.circle(400, 112, 50), [1, 1, 1, 0.25]);
    d.fillShape(img, d.strokes([[[442, 156], [500, 214]]], 24), WHITE);
    d.fillShape(img, d.strokes([[[378, 112], [396, 130], [428, 94]]], 10), d.hex('2EAA5C'));
    return img;
  },
};

function main() {
  const check = process.argv.includes('--check');
  let differ = 0, total = 0;
  for (const [name, draw] of Object.entries(pictures)) {
    const rel = path.join('ui', 'promo', `${name}.png`);
    const full = path.join(ASSETS, rel);
    const bytes = encodePng(draw());
    if (check) {
      // existsSync goes first because reading a missing file throws; a missing picture counts as
      // different.
      if (!fs.existsSync(full) || Buffer.compare(fs.readFileSync(full), bytes) !== 0) {
        console.log(`differs: ${rel}`);
        differ++;
      }
      continue;
    }
    fs.mkdirSync(path.dirname(full), { recursive: true });
    fs.writeFileSync(full, bytes);
    total += bytes.length;
  }
  if (check) {
    console.log(differ ? `${differ} picture(s) differ from a fresh drawing` : 'all pictures match a fresh drawing');
    process.exit(differ ? 1 : 0);
  }
  console.log(`wrote ${Object.keys(pictures).length} pictures, ${(total / 1024).toFixed(0)} KiB in all`);
}

main();
