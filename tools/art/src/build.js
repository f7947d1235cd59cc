'use strict';
// Draws the play scene's stage art into assets/ui/: 20 stage gradients, 10 soft background overlays, and the stage
// number and stage bar pictures for stages 1 to 20. `--check` draws in memory and only compares with the files there.
const fs = require('fs');
const path = require('path');
const { encodePng } = require('./png');
const { buttonOutputs } = require('./buttons');
const d = require('./draw');
const { titleOutputs } = require('./title');
const { numberStrokes } = require('./digits');

const ASSETS = path.resolve(__dirname, '../../../assets');
const STAGES = 20;
const ACCENT = d.hex('2F80ED');
const TRACK = d.hex('DDE3EA');
const WHITE = [1, 1, 1, 1];
const pad = (n, w) => String(n).padStart(w, '0');

/** Stage s: a sky-like vertical gradient whose hue walks round the wheel, with a soft light behind the globe. */
function stageGradient(s) {
  const w = 192, h = 108;
  const hue = (0.58 + (s - 1) * 0.047) % 1;
  const top = d.hsl(hue, 0.55, 0.82), bottom = d.hsl((hue + 0.03) % 1, 0.5, 0.56);
  const img = d.createImage(w, h);
  for (let y = 0; y < h; y++)
    for (let x = 0; x < w; x++) {
      const t = Math.min(1, Math.max(0, y / (h - 1) * 0.85 + (x / (w - 1) - 0.5) * 0.15));
      const c = [0, 1, 2].map((k) => top[k] + (bottom[k] - top[k]) * t);
      d.blend(img, x, y, c[0], c[1], c[2], 1);
    }
  d.glowShape(img, d.circle(w / 2, h * 0.48, 8), [1, 1, 1, 0.28], 34);
  return img;
}

/** Ten overlays of soft white shapes on transparent ground, cross-faded over the gradient. */
function overlay(n) {
  const w = 480, h = 270;
  const img = d.createImage(w, h, [1, 1, 1, 0]);
  const rnd = d.seeded(1000 + n);
  const soft = (a) => [1, 1, 1, a];
  switch (n) {
    case 1: // drifting bubbles
      for (let i = 0; i < 14; i++) {
        const r = 10 + rnd() * 34;
        d.glowShape(img, d.circle(rnd() * w, rnd() * h, r), soft(0.10 + rnd() * 0.08), 6);
      }
      break;
    case 2: // two wide diagonal bands
      for (const [off, a] of [[-60, 0.12], [120, 0.08]])
        d.glowShape(img, (x, y) => Math.abs((x - y * 1.2 - off) / Math.hypot(1, 1.2)) - 24, soft(a), 18);
      break;
    case 3: // ripples from the lower left
      for (let i = 1; i <= 6; i++) d.fillShape(img, d.ring(0, h, i * 62, 3), soft(0.20 - i * 0.02));
      break;
    case 4: // gentle waves along the bottom
      for (let k = 0; k < 3; k++) {
        const base = h * (0.70 + k * 0.1), amp = 10 - k * 2, freq = 0.018 + k * 0.006;
        d.fillShape(img, (x, y) => base + amp * Math.sin(x * freq + k * 1.7) - y, soft(0.10));
      }
      break;
    case 5: // a dotted grid that fades to the right
      for (let y = 18; y < h; y += 30)
        for (let x = 18; x < w; x += 30) d.fillShape(img, d.circle(x, y, 2.6), soft(0.28 * (1 - x / w)), [x - 4, y - 4, x + 5, y + 5]);
      break;
    case 6: // small stars
      for (let i = 0; i < 60; i++) {
        const x = rnd() * w, y = rnd() * h, r = 0.8 + rnd() * 1.6;
        d.fillShape(img, d.circle(x, y, r), soft(0.35 + rnd() * 0.35), [x - 4, y - 4, x + 4, y + 4]);
      }
      break;
    case 7: // orbit lines round the middle
      for (let i = 0; i < 3; i++) {
        const rx = 150 + i * 40, ry = 48 + i * 16;
        d.fillShape(img, (x, y) => {
          // Near enough to an ellipse's distance for a thin line.
          const nx = (x - w / 2) / rx, ny = (y - h / 2) / ry;
          return Math.abs(Math.hypot(nx, ny) - 1) * Math.min(rx, ry) - 1.2;
        }, soft(0.22 - i * 0.05));
      }
      break;
    case 8: // soft rounded tiles in a corner
      for (let i = 0; i < 5; i++)
        for (let j = 0; j < 5 - i; j++)
          d.fillShape(img, d.roundedRect(w - 70 - i * 58, 12 + j * 52, 46, 40, 10), soft(0.16 - (i + j) * 0.02));
      break;
    case 9: // clouds
      for (let c = 0; c < 4; c++) {
        const cx = 60 + c * 120 + rnd() * 30, cy = 50 + rnd() * 170;
        for (let i = 0; i < 5; i++)
          d.glowShape(img, d.circle(cx + (i - 2) * 16, cy - (i % 2) * 10, 16 + (i % 3) * 5), soft(0.07), 8);
      }
      break;
    case 10: // rays from the top
      d.glowShape(img, (x, y) => {
        const a = Math.atan2(x - w / 2, y + 40);
        const band = Math.abs(((a * 9) % (Math.PI * 2) + Math.PI * 3) % (Math.PI * 2) - Math.PI);
        return Math.max(0, band - 0.9) * 40;
      }, soft(0.10), 14);
      break;
    default:
      throw new Error(`no overlay ${n}`);
  }
  return img;
}

/** The stage number: a white round badge with a soft shadow and the number in the accent blue. */
function stageNumber(s) {
  const size = 256;
  const img = d.createImage(size, size);
  d.glowShape(img, d.circle(size / 2, size / 2 + 6, 100), [0.06, 0.12, 0.22, 0.22], 10);
  d.fillShape(img, d.circle(size / 2, size / 2, 104), WHITE);
  d.fillShape(img, d.ring(size / 2, size / 2, 92, 5), d.hex('D6E6FB'));
  const text = String(s);
  const height = text.length === 1 ? 104 : 92;
  d.fillShape(img, d.strokes(numberStrokes(text, height, size / 2, size / 2), 17), ACCENT, [28, 28, 228, 228]);
  return img;
}

/** The stage bar: 20 rounded steps, the first s filled in the accent blue. */
function stageBar(s) {
  const w = 640, h = 40, gap = 8, seg = (w - 8 - gap * (STAGES - 1)) / STAGES;
  const img = d.createImage(w, h);
  for (let i = 0; i < STAGES; i++) {
    const x = 4 + i * (seg + gap);
    d.fillShape(img, d.roundedRect(x, 8, seg, h - 16, (h - 16) / 2), i < s ? ACCENT : TRACK, [x - 2, 0, x + seg + 2, h]);
  }
  return img;
}

function outputs() {
  const out = [];
  for (let s = 1; s <= STAGES; s++) out.push([`ui/backgrounds/stage_gradient_${pad(s, 2)}.png`, stageGradient(s)]);
  for (let n = 1; n <= 10; n++) out.push([`ui/backgrounds/bg_${pad(n, 3)}.png`, overlay(n)]);
  for (let s = 1; s <= STAGES; s++) out.push([`ui/stage/stage_no_${pad(s, 2)}.png`, stageNumber(s)]);
  for (let s = 1; s <= STAGES; s++) out.push([`ui/stage/stage_bar_${pad(s, 2)}.png`, stageBar(s)]);
  out.push(...titleOutputs());
  out.push(...buttonOutputs());
  return out.map(([rel, img]) => ({ rel, bytes: encodePng(img) }));
}

function main() {
  const check = process.argv.includes('--check');
  const files = outputs();
  if (check) {
    let differ = 0;
    for (const f of files) {
      const full = path.join(ASSETS, f.rel);
      if (!fs.existsSync(full) || Buffer.compare(fs.readFileSync(full), f.bytes) !== 0) {
        console.log(`differs: ${f.rel}`);
        differ++;
      }
    }
    console.log(differ ? `${differ} file(s) differ from a fresh drawing` : `all ${files.length} files match a fresh drawing`);
    process.exit(differ ? 1 : 0);
  }
  let total = 0;
  for (const f of files) {
    const full = path.join(ASSETS, f.rel);
    fs.mkdirSync(path.dirname(full), { recursive: true });
    fs.writeFileSync(full, f.bytes);
    total += f.bytes.length;
  }
  console.log(`wrote ${files.length} pictures, ${(total / 1024).toFixed(0)} KiB in all`);
}

if (require.main === module) main();

module.exports = { stageGradient, overlay, stageNumber, stageBar };
