'use strict';
// Draws the trophy screen's pictures into assets/ui/trophies/: a badge for each of the 38 trophies (a medal with the
// EXP band for category 0, a shield with the area's outline for category 1, a rosette with the stage for category 2,
// a crown for category 3), the question badge of trophies not earned, the star pictures and the grid's cell art.
// The trophy file table names the badges. `--check` draws in memory and only compares with the files there.
const fs = require('fs');
const path = require('path');
const { encodePng } = require('../../art/src/png');
const d = require('../../art/src/draw');
const { numberStrokes } = require('../../art/src/digits');
const { silhouette } = require('./regions');

const ASSETS = path.resolve(__dirname, '../../../assets');
const OUT = path.join(ASSETS, 'ui/trophies');
const S = 256;
const WHITE = [1, 1, 1, 1];

// Metal by star count: bronze, silver, gold, emerald, amethyst.
const TIERS = {
  1: { light: d.hex('F0B27A'), dark: d.hex('A0522D') },
  2: { light: d.hex('EEF2F6'), dark: d.hex('8C99A6') },
  3: { light: d.hex('FFE27A'), dark: d.hex('C8901A') },
  4: { light: d.hex('8FE3C0'), dark: d.hex('1E8C64') },
  5: { light: d.hex('D7B8FF'), dark: d.hex('6A3FB5') },
};

const readTable = (name) =>
  fs.readFileSync(path.join(ASSETS, 'data', name), 'utf8').split(/\r\n|\n|\r/).filter((l) => l.length > 0).map((l) => l.split(','));

/** Paints a shape with a vertical gradient from colour a (at y0) to colour b (at y1). */
function fillGradient(img, sdf, a, b, y0, y1) {
  for (let y = 0; y < img.height; y++) {
    const t = Math.min(1, Math.max(0, (y + 0.5 - y0) / (y1 - y0)));
    const c = [0, 1, 2, 3].map((k) => a[k] + (b[k] - a[k]) * t);
    for (let x = 0; x < img.width; x++) {
      const cover = Math.min(1, Math.max(0, 0.5 - sdf(x + 0.5, y + 0.5)));
      if (cover > 0) d.blend(img, x, y, c[0], c[1], c[2], c[3] * cover);
    }
  }
}

/** Signed distance to a closed polygon (negative inside). */
function polygon(points) {
  return (x, y) => {
    let best = Infinity, inside = false;
    for (let i = 0, j = points.length - 1; i < points.length; j = i++) {
      const [ax, ay] = points[j], [bx, by] = points[i];
      const dx = bx - ax, dy = by - ay, len2 = dx * dx + dy * dy;
      const t = len2 > 0 ? Math.max(0, Math.min(1, ((x - ax) * dx + (y - ay) * dy) / len2)) : 0;
      best = Math.min(best, Math.hypot(x - (ax + t * dx), y - (ay + t * dy)));
      if ((ay > y) !== (by > y) && x < ((bx - ax) * (y - ay)) / (by - ay) + ax) inside = !inside;
    }
    return inside ? -best : best;
  };
}

function starPoints(cx, cy, outer, inner, points, turn = -Math.PI / 2) {
  const pts = [];
  for (let i = 0; i < points * 2; i++) {
    const r = i % 2 === 0 ? outer : inner, a = turn + (i * Math.PI) / points;
    pts.push([cx + r * Math.cos(a), cy + r * Math.sin(a)]);
  }
  return pts;
}

const shade = (c, f) => [c[0] * f, c[1] * f, c[2] * f, c[3]];

/** A number with a trailing K (thousands) as strokes, centred; `K` is drawn here since the digit set has none. */
function bandStrokes(thousands, height, cx, cy) {
  const digits = String(thousands);
  const gap = 0.2, kWidth = 0.5;
  const total = (digits.length * 0.6 + (digits.length - 1) * gap + gap + kWidth) * height;
  const left = cx - total / 2;
  const lines = numberStrokes(digits, height, left + ((digits.length * 0.6 + (digits.length - 1) * gap) * height) / 2, cy, gap);
  const kx = left + (digits.length * 0.6 + digits.length * gap) * height, top = cy - height / 2;
  const k = (x, y) => [kx + x * kWidth * height, top + y * height];
  lines.push([k(0, 0), k(0, 1)], [k(1, 0), k(0, 0.58)], [k(0.3, 0.4), k(1, 1)]);
  return lines;
}

/** Category 0: a medal on a ribbon, the band's first EXP (in thousands) on its face. */
function expMedal(stars, thousands) {
  const tier = TIERS[stars];
  const img = d.createImage(S, S, [1, 1, 1, 0]);
  const ribbon = shade(tier.dark, 0.85);
  d.fillShape(img, polygon([[70, 0], [112, 0], [150, 96], [108, 96]]), d.hex('2F80ED'));
  d.fillShape(img, polygon([[186, 0], [144, 0], [106, 96], [148, 96]]), ribbon);
  const cx = 128, cy = 152;
  d.glowShape(img, d.circle(cx, cy + 4, 96), [0, 0, 0, 0.25], 5);
  fillGradient(img, d.circle(cx, cy, 100), tier.light, tier.dark, 52, 252);
  fillGradient(img, d.circle(cx, cy, 82), d.hex('2A64B0'), d.hex('163A70'), 70, 234);
  d.fillShape(img, d.ring(cx, cy, 76, 3), [1, 1, 1, 0.45]);
  const size = String(thousands).length >= 3 ? 44 : 58;
  d.fillShape(img, d.strokes(bandStrokes(thousands, size, cx, cy), size * 0.17), WHITE, [40, 90, 216, 216]);
  return img;
}

/** A shield of the given box; the tip at the bottom. */
function shieldPoints(x0, y0, w, h) {
  const pts = [];
  const r = w * 0.12;
  for (let i = 0; i <= 8; i++) {
    const a = Math.PI + (i / 8) * (Math.PI / 2);
    pts.push([x0 + r + r * Math.cos(a), y0 + r + r * Math.sin(a)]);
  }
  for (let i = 0; i <= 8; i++) {
    const a = -Math.PI / 2 + (i / 8) * (Math.PI / 2);
    pts.push([x0 + w - r + r * Math.cos(a), y0 + r + r * Math.sin(a)]);
  }
  // The sides bow inward to the tip.
  for (let i = 1; i <= 16; i++) {
    const t = i / 16;
    pts.push([x0 + w - (w / 2) * Math.pow(t, 1.6), y0 + h * 0.45 + h * 0.55 * t]);
  }
  for (let i = 15; i >= 0; i--) {
    const t = i / 16;
    pts.push([x0 + (w / 2) * Math.pow(t, 1.6), y0 + h * 0.45 + h * 0.55 * t]);
  }
  return pts;
}

/** Category 1: a shield with the area's outline; a ring after a continue, a star without one. */
function tourShield(region, clean, stars) {
  const tier = TIERS[stars];
  const img = d.createImage(S, S, [1, 1, 1, 0]);
  d.glowShape(img, polygon(shieldPoints(34, 20, 188, 228)), [0, 0, 0, 0.25], 5);
  fillGradient(img, polygon(shieldPoints(28, 12, 200, 236)), tier.light, tier.dark, 12, 248);
  const field = polygon(shieldPoints(44, 28, 168, 200));
  fillGradient(img, field, d.hex('3E86D8'), d.hex('163A70'), 28, 228);
  const box = region === 0 ? { x: 70, y: 44, w: 116, h: 116 } : { x: 58, y: 40, w: 140, h: 124 };
  if (region === 0) d.fillShape(img, d.circle(box.x + box.w / 2, box.y + box.h / 2, box.w / 2), d.hex('2A64B0'));
  const sil = silhouette(region, box.w, box.h);
  const land = d.hex('F7F1DC');
  for (let y = 0; y < sil.h; y++)
    for (let x = 0; x < sil.w; x++) {
      const c = sil.cover[y * sil.w + x];
      if (c > 0 && field(box.x + x + 0.5, box.y + y + 0.5) < 0) d.blend(img, box.x + x, box.y + y, land[0], land[1], land[2], c);
    }
  if (clean) d.fillShape(img, polygon(starPoints(128, 196, 24, 10, 5)), tier.light);
  else {
    // A turning arrow: the round went on after a continue.
    const arc = [];
    for (let i = 0; i <= 20; i++) {
      const a = (-60 + (i / 20) * 290) * (Math.PI / 180);
      arc.push([128 + 15 * Math.cos(a), 194 + 15 * Math.sin(a)]);
    }
    d.fillShape(img, d.strokes([arc], 6), tier.light);
    const tip = arc[0];
    d.fillShape(img, polygon([[tip[0] - 9, tip[1] - 2], [tip[0] + 8, tip[1] - 9], [tip[0] + 5, tip[1] + 9]]), tier.light);
  }
  return img;
}

/** Category 2: a rosette with the stage number. */
function stageRosette(stars, stage) {
  const tier = TIERS[stars];
  const img = d.createImage(S, S, [1, 1, 1, 0]);
  const rosette = polygon(starPoints(128, 128, 122, 102, 16));
  d.glowShape(img, polygon(starPoints(128, 133, 118, 98, 16)), [0, 0, 0, 0.25], 5);
  fillGradient(img, rosette, tier.light, tier.dark, 6, 250);
  fillGradient(img, d.circle(128, 128, 86), d.hex('F0624F'), d.hex('A8281E'), 42, 214);
  d.fillShape(img, d.ring(128, 128, 80, 3), [1, 1, 1, 0.45]);
  const size = 86;
  d.fillShape(img, d.strokes(numberStrokes(String(stage), size, 128, 128), size * 0.16), WHITE, [40, 60, 216, 196]);
  return img;
}

/** Category 3: a crown on an amethyst medal. */
function specialCrown() {
  const tier = TIERS[5];
  const img = d.createImage(S, S, [1, 1, 1, 0]);
  d.glowShape(img, d.circle(128, 132, 112), [0, 0, 0, 0.25], 5);
  fillGradient(img, d.circle(128, 128, 116), tier.light, tier.dark, 12, 244);
  fillGradient(img, d.circle(128, 128, 96), d.hex('3A2A78'), d.hex('1E1448'), 32, 224);
  const crown = polygon([[64, 170], [58, 88], [96, 124], [128, 70], [160, 124], [198, 88], [192, 170]]);
  fillGradient(img, crown, d.hex('FFE27A'), d.hex('C8901A'), 70, 170);
  fillGradient(img, d.roundedRect(62, 172, 132, 20, 6), d.hex('FFE27A'), d.hex('C8901A'), 172, 192);
  for (const [x, y] of [[58, 86], [128, 66], [198, 86]]) d.fillShape(img, d.circle(x, y, 9), d.hex('FFF4CC'));
  d.fillShape(img, d.circle(128, 146, 10), d.hex('E0453A'));
  return img;
}

/** The badge of a trophy not earned: a grey medal with a question mark. */
function questionBadge() {
  const img = d.createImage(S, S, [1, 1, 1, 0]);
  d.glowShape(img, d.circle(128, 132, 108), [0, 0, 0, 0.2], 5);
  fillGradient(img, d.circle(128, 128, 112), d.hex('C9D3DF'), d.hex('8C99A6'), 16, 240);
  fillGradient(img, d.circle(128, 128, 92), d.hex('A3B1C2'), d.hex('7C8DA6'), 36, 220);
  const cx = 128, cy = 104, r = 32;
  const arc = [];
  for (let i = 0; i <= 24; i++) {
    const a = Math.PI * (1.0 + 1.5 * (i / 24));
    arc.push([cx + r * Math.cos(a), cy + r * Math.sin(a)]);
  }
  const end = arc[arc.length - 1];
  d.fillShape(img, d.strokes([[...arc, [cx, end[1] + 16], [cx, 162]]], 20), WHITE);
  d.fillShape(img, d.circle(cx, 190, 12), WHITE);
  return img;
}

function star(size) {
  const img = d.createImage(size, size, [1, 1, 1, 0]);
  const c = size / 2, outer = size * 0.48, inner = size * 0.2;
  fillGradient(img, polygon(starPoints(c, c * 1.04, outer, inner, 5)), d.hex('8A5A00'), d.hex('8A5A00'), 0, size);
  fillGradient(img, polygon(starPoints(c, c * 1.04, outer - size * 0.07, inner - size * 0.03, 5)), d.hex('FFE27A'), d.hex('F2A516'), 0, size);
  return img;
}

/** Slot n of the star pictures: n stars in a row. */
function starRow(n) {
  const h = 64, img = d.createImage(h * 5, h, [1, 1, 1, 0]);
  const one = star(h), left = ((5 - n) * h) / 2;
  for (let k = 0; k < n; k++)
    for (let y = 0; y < h; y++)
      for (let x = 0; x < h; x++) {
        const i = (y * h + x) * 4;
        d.blend(img, left + k * h + x, y, one.data[i], one.data[i + 1], one.data[i + 2], one.data[i + 3]);
      }
  return img;
}

/** A white card for the grid's cells; the gradient effect colours it for earned trophies. */
function cellBackground() {
  const img = d.createImage(200, 224, [1, 1, 1, 0]);
  d.fillShape(img, d.roundedRect(0, 0, 200, 224, 24), d.hex('D5DEE9'));
  d.fillShape(img, d.roundedRect(2, 2, 196, 220, 22), WHITE);
  return img;
}

function outline(w, h, radius, width, colour) {
  const img = d.createImage(w, h, [1, 1, 1, 0]);
  const outer = d.roundedRect(0, 0, w, h, radius), inner = d.roundedRect(width, width, w - 2 * width, h - 2 * width, radius - width);
  d.fillShape(img, (x, y) => Math.max(outer(x, y), -inner(x, y)), colour);
  return img;
}

/** Behind an earned trophy's picture in the detail panel: soft rays and a golden glow. */
function detailGlow() {
  const w = 420, img = d.createImage(w, w, [1, 1, 1, 0]);
  const c = w / 2;
  for (let y = 0; y < w; y++)
    for (let x = 0; x < w; x++) {
      const dx = x + 0.5 - c, dy = y + 0.5 - c, r = Math.hypot(dx, dy) / c;
      if (r >= 1) continue;
      const rays = 0.5 + 0.5 * Math.cos(Math.atan2(dy, dx) * 12);
      const a = (1 - r) * (0.35 + 0.35 * rays);
      d.blend(img, x, y, 1, 0.84, 0.38, a);
    }
  return img;
}

function pictures() {
  const files = readTable('trophy_file.csv');
  const stars = readTable('trophy_stars.csv').map((row) => row.map(Number));
  const expStarts = [1, 3, 5, 7, 10, 15, 20, 25, 30, 40, 50, 60, 70, 80, 90, 100, 200, 300, 400, 500];
  // Category 1: cells 0..4 after a continue (Europe, Africa, America, Asia, World), 5..9 without one (Europe,
  // America, Africa, Asia, World); region ids of the country table.
  const tourRegions = [1, 3, 2, 4, 0, 1, 2, 3, 4, 0];
  const stages = [3, 6, 9, 12, 15, 18, 20];
  const out = [];
  files[0].slice(0, 20).forEach((f, t) => out.push([f, expMedal(stars[0][t], expStarts[t])]));
  files[1].slice(0, 10).forEach((f, t) => out.push([f, tourShield(tourRegions[t], t >= 5, stars[1][t])]));
  files[2].slice(0, 7).forEach((f, t) => out.push([f, stageRosette(stars[2][t], stages[t])]));
  out.push([files[3][0], specialCrown()]);
  out.push(['tr_question', questionBadge()]);
  out.push(['star', star(64)]);
  for (let n = 1; n <= 5; n++) out.push([`stars_${n}`, starRow(n)]);
  out.push(['cell_bg', cellBackground()]);
  out.push(['cell_frame', outline(200, 224, 24, 6, d.hex('E8B923'))]);
  out.push(['cell_select', outline(212, 236, 30, 7, d.hex('2F80ED'))]);
  out.push(['detail_glow', detailGlow()]);
  return out.map(([name, img]) => [`${name}.png`, encodePng(img)]);
}

const check = process.argv.includes('--check');
let stale = 0;
if (!check) fs.mkdirSync(OUT, { recursive: true });
for (const [file, png] of pictures()) {
  const full = path.join(OUT, file);
  if (check) {
    if (!fs.existsSync(full) || Buffer.compare(fs.readFileSync(full), png) !== 0) {
      console.log(`${file} differs from a fresh drawing`);
      stale++;
    }
  } else fs.writeFileSync(full, png);
}
console.log(check ? (stale ? `${stale} pictures differ` : 'the trophy pictures are up to date') : `wrote the trophy pictures to ${path.relative(process.cwd(), OUT)}`);
process.exit(stale ? 1 : 0);
