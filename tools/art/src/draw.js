'use strict';
// Float RGBA images and the few shapes the art needs, each anti-aliased over one pixel from a signed distance.

function createImage(width, height, rgba = [0, 0, 0, 0]) {
  const data = new Float32Array(width * height * 4);
  for (let i = 0; i < width * height; i++) data.set(rgba, i * 4);
  return { width, height, data };
}

/** Source-over blend of a straight-alpha colour into one pixel. */
function blend(img, x, y, r, g, b, a) {
  if (a <= 0) return;
  const i = (y * img.width + x) * 4;
  const d = img.data;
  const da = d[i + 3];
  const oa = a + da * (1 - a);
  if (oa <= 0) return;
  d[i] = (r * a + d[i] * da * (1 - a)) / oa;
  d[i + 1] = (g * a + d[i + 1] * da * (1 - a)) / oa;
  d[i + 2] = (b * a + d[i + 2] * da * (1 - a)) / oa;
  d[i + 3] = oa;
}

/** Paints colour c where the signed distance (pixels, negative inside) says, with a one-pixel soft edge. */
function fillShape(img, sdf, c, bounds) {
  const [x0, y0, x1, y1] = bounds ?? [0, 0, img.width, img.height];
  for (let y = Math.max(0, Math.floor(y0)); y < Math.min(img.height, Math.ceil(y1)); y++)
    for (let x = Math.max(0, Math.floor(x0)); x < Math.min(img.width, Math.ceil(x1)); x++) {
      const cover = Math.min(1, Math.max(0, 0.5 - sdf(x + 0.5, y + 0.5)));
      if (cover > 0) blend(img, x, y, c[0], c[1], c[2], c[3] * cover);
    }
}

/** Paints colour c with an alpha that falls off smoothly with the distance from a shape (a glow or a blur). */
function glowShape(img, sdf, c, radius) {
  for (let y = 0; y < img.height; y++)
    for (let x = 0; x < img.width; x++) {
      const d = Math.max(0, sdf(x + 0.5, y + 0.5));
      const t = d / radius;
      if (t < 3) blend(img, x, y, c[0], c[1], c[2], c[3] * Math.exp(-t * t));
    }
}

const circle = (cx, cy, r) => (x, y) => Math.hypot(x - cx, y - cy) - r;

const ring = (cx, cy, r, width) => (x, y) => Math.abs(Math.hypot(x - cx, y - cy) - r) - width / 2;

function roundedRect(x0, y0, w, h, radius) {
  const cx = x0 + w / 2, cy = y0 + h / 2, hx = w / 2 - radius, hy = h / 2 - radius;
  return (x, y) => {
    const qx = Math.abs(x - cx) - hx, qy = Math.abs(y - cy) - hy;
    return Math.hypot(Math.max(qx, 0), Math.max(qy, 0)) + Math.min(Math.max(qx, qy), 0) - radius;
  };
}

function segmentDistance(px, py, ax, ay, bx, by) {
  const dx = bx - ax, dy = by - ay;
  const len2 = dx * dx + dy * dy;
  const t = len2 > 0 ? Math.max(0, Math.min(1, ((px - ax) * dx + (py - ay) * dy) / len2)) : 0;
  return Math.hypot(px - (ax + t * dx), py - (ay + t * dy));
}

/** A stroke of the given width along polylines (arrays of [x, y]), with round caps and joins. */
function strokes(lines, width) {
  return (x, y) => {
    let best = Infinity;
    for (const line of lines)
      for (let i = 0; i + 1 < line.length; i++)
        best = Math.min(best, segmentDistance(x, y, line[i][0], line[i][1], line[i + 1][0], line[i + 1][1]));
    return best - width / 2;
  };
}

function hsl(h, s, l, a = 1) {
  const k = (n) => (n + h * 12) % 12;
  const f = (n) => l - s * Math.min(l, 1 - l) * Math.max(-1, Math.min(k(n) - 3, 9 - k(n), 1));
  return [f(0), f(8), f(4), a];
}

function hex(text, a = 1) {
  const h = text.replace('#', '');
  return [0, 2, 4].map((i) => parseInt(h.slice(i, i + 2), 16) / 255).concat([a]);
}

/** A small seeded generator, so every build draws the same pictures. */
function seeded(seed) {
  let s = seed >>> 0;
  return () => {
    s = (s + 0x6d2b79f5) >>> 0;
    let t = s;
    t = Math.imul(t ^ (t >>> 15), t | 1);
    t ^= t + Math.imul(t ^ (t >>> 7), t | 61);
    return ((t ^ (t >>> 14)) >>> 0) / 4294967296;
  };
}

module.exports = { createImage, blend, fillShape, glowShape, circle, ring, roundedRect, strokes, hsl, hex, seeded };
