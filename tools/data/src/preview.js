// Draws every mesh to a PNG, to look at the built world:
//   node src/preview.js OUT.png LAT LON [HALF_HEIGHT] [--alt] [--labels]
// HALF_HEIGHT is in globe units (5.4 shows the whole globe).
import fs from 'node:fs';
import path from 'node:path';
import { fileURLToPath } from 'node:url';
import { PNG } from 'pngjs';
import { readMeshFile } from './gqm.js';
import { meshPosition } from './sphere.js';

/**
 * Resolved from this module's own place, three folders up, so the script works from any working
 * directory.
 */
const assets = path.resolve(path.dirname(fileURLToPath(import.meta.url)), '../../../assets');
const args = process.argv.slice(2);
/**
 * Only words starting with two dashes are taken out, so flags may stand anywhere and a negative
 * latitude such as -30 stays positional.
 */
const [out, latArg, lonArg, halfArg] = args.filter(a => !a.startsWith('--'));
const useAlt = args.includes('--alt');
const showLabels = args.includes('--labels');
const W = 1600, H = 900;
const half = Number(halfArg ?? 5.4);
const lat = Number(latArg ?? 20), lon = Number(lonArg ?? 10);

const norm = v => { const l = Math.hypot(...v); return v.map(x => x / l); };
const dot = (a, b) => a[0] * b[0] + a[1] * b[1] + a[2] * b[2];
const cross = (a, b) => [a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0]];
const dir = norm(meshPosition(lon, lat));
/**
 * A quarter turn along the same meridian gives the screen's up direction, at right angles to dir;
 * latitude 20 passes 110, so this relies on meshPosition taking values beyond 90.
 */
const north = norm(meshPosition(lon, lat + 90));
// The mesh frame is mirrored (east is toward -y at 40 E), so east is dir x north.
const east = cross(dir, north);
/**
 * The light is tilted from the viewer toward the upper left, so slopes differ in shade.
 */
const light = norm([dir[0] + 0.4 * north[0] - 0.3 * east[0], dir[1] + 0.4 * north[1] - 0.3 * east[1], dir[2] + 0.4 * north[2] - 0.3 * east[2]]);
/**
 * Pixels per globe unit: the default half height of 5.4 gives 900 / 10.8, about 83.
 */
const scale = H / (2 * half);

const png = new PNG({ width: W, height: H });
/**
 * Larger depth is nearer the viewer, so every pixel starts at minus infinity.
 */
const depth = new Float32Array(W * H).fill(-Infinity);
for (let y = 0; y < H; y++) for (let x = 0; x < W; x++) {
  const sx = (x - W / 2) / scale, sy = (H / 2 - y) / scale;
  const i = (y * W + x) * 4;
  // 25 is the square of the globe radius 5. The sea disc writes no depth, so it never hides a
  // mesh.
  const inSea = sx * sx + sy * sy < 25;
  png.data[i] = inSea ? 40 : 12; png.data[i + 1] = inSea ? 70 : 12; png.data[i + 2] = inSea ? 130 : 20; png.data[i + 3] = 255;
}

/**
 * Hashes the code to a hue, so a country keeps its colour from run to run. The unsigned shift
 * keeps the remainder from going negative, and each channel ends between 0.25 and 0.85 of full.
 */
function colourOf(code) {
  let h = 2166136261;
  for (const ch of code) h = Math.imul(h ^ ch.charCodeAt(0), 16777619);
  const hue = ((h >>> 0) % 360) / 360;
  const f = n => { const k = (n + hue * 12) % 12; return 0.55 - 0.3 * Math.max(-1, Math.min(k - 3, 9 - k, 1)); };
  return [f(0) * 255, f(8) * 255, f(4) * 255];
}

/**
 * Projects without perspective and fills the shared image and depth buffers, so both must be set
 * up before the first call.
 */
function draw(mesh, colour) {
  const { positions: p, indices } = mesh;
  const sx = [], sy = [], sz = [];
  for (let v = 0; v < p.length / 3; v++) {
    const q = [p[3 * v], p[3 * v + 1], p[3 * v + 2]];
    sx.push(W / 2 + dot(q, east) * scale);
    sy.push(H / 2 - dot(q, north) * scale);
    sz.push(dot(q, dir));
  }
  for (let t = 0; t < indices.length; t += 3) {
    const a = indices[t], b = indices[t + 1], c = indices[t + 2];
    const A = [p[3 * a], p[3 * a + 1], p[3 * a + 2]], B = [p[3 * b], p[3 * b + 1], p[3 * b + 2]], C = [p[3 * c], p[3 * c + 1], p[3 * c + 2]];
    // Two equal corners make this normal NaN, which passes both tests below; the zero area check
    // then drops the triangle.
    const n = norm(cross([B[0] - A[0], B[1] - A[1], B[2] - A[2]], [C[0] - A[0], C[1] - A[1], C[2] - A[2]]));
    // Counter-clockwise from outside: the face normal points away from the centre.
    if (dot(n, A) <= 0) { colourBad++; }
    if (dot(n, dir) <= 0) continue;
    const shade = 0.35 + 0.65 * Math.max(0, dot(n, light));
    const x0 = Math.max(0, Math.floor(Math.min(sx[a], sx[b], sx[c]))), x1 = Math.min(W - 1, Math.ceil(Math.max(sx[a], sx[b], sx[c])));
    const y0 = Math.max(0, Math.floor(Math.min(sy[a], sy[b], sy[c]))), y1 = Math.min(H - 1, Math.ceil(Math.max(sy[a], sy[b], sy[c])));
    // Twice the signed screen area. Dividing the weights by it cancels the sign, so either winding
    // on screen fills alike.
    const area = (sx[b] - sx[a]) * (sy[c] - sy[a]) - (sx[c] - sx[a]) * (sy[b] - sy[a]);
    if (area === 0) continue;
    for (let y = y0; y <= y1; y++) for (let x = x0; x <= x1; x++) {
      const px = x + 0.5, py = y + 0.5;
      const w0 = ((sx[b] - px) * (sy[c] - py) - (sx[c] - px) * (sy[b] - py)) / area;
      const w1 = ((sx[c] - px) * (sy[a] - py) - (sx[a] - px) * (sy[c] - py)) / area;
      const w2 = 1 - w0 - w1;
      if (w0 < 0 || w1 < 0 || w2 < 0) continue;
      const z = w0 * sz[a] + w1 * sz[b] + w2 * sz[c];
      const k = y * W + x;
      // On equal depth the mesh drawn first keeps the pixel.
      if (z <= depth[k]) continue;
      depth[k] = z;
      png.data[4 * k] = colour[0] * shade; png.data[4 * k + 1] = colour[1] * shade; png.data[4 * k + 2] = colour[2] * shade;
    }
  }
}

/**
 * Must be initialised before the first draw call, which may increment it. Triangles on the far
 * side count too, as the test comes before they are skipped.
 */
let colourBad = 0;
const table = fs.readFileSync(path.join(assets, 'data/countries.csv'), 'utf8').trim().split('\n').map(l => l.split(','));
draw(readMeshFile(path.join(assets, 'meshes/land.gqm')), [150, 150, 140]);
for (const row of table) {
  const code = row[2];
  // With --alt one joint mesh stands in for both cn and tw, so the tw row is skipped.
  const file = useAlt && code === 'cn' ? 'alt/cn_tw.gqm' : `${code}.gqm`;
  if (useAlt && code === 'tw') continue;
  draw(readMeshFile(path.join(assets, 'meshes', file)), colourOf(code));
}
// Drawn after all meshes and without a depth test, so the marks stay on top.
if (showLabels) {
  for (const line of fs.readFileSync(path.join(assets, 'data/labels.csv'), 'utf8').trim().split('\n')) {
    const [, , la, lo] = line.split(',');
    const q = meshPosition(Number(lo), Number(la));
    if (dot(q, dir) < 0) continue;
    const cx = Math.round(W / 2 + dot(q, east) * scale), cy = Math.round(H / 2 - dot(q, north) * scale);
    for (let y = cy - 2; y <= cy + 2; y++) for (let x = cx - 2; x <= cx + 2; x++) {
      // Clipping each pixel keeps a mark at the left or right edge from spilling into a
      // neighbouring row.
      if (x < 0 || y < 0 || x >= W || y >= H) continue;
      const k = 4 * (y * W + x);
      png.data[k] = 255; png.data[k + 1] = 20; png.data[k + 2] = 20;
    }
  }
}
fs.writeFileSync(out, PNG.sync.write(png));
console.log(`${out}: ${colourBad} triangles wound inward`);
