'use strict';
// The silhouette of a World Tour area, from the shipped country meshes: every triangle of the area's countries,
// projected orthographically around the area's middle, rasterised with 4x4 samples a pixel into a coverage mask.
const fs = require('fs');
const path = require('path');

const ASSETS = path.resolve(__dirname, '../../../assets');
const DEG = Math.PI / 180;

/** Region ids of the country table (column 6) and the point each view looks at, [latitude, longitude]. */
const VIEWS = {
  // Europe is fitted to its west, so Russia's east runs off the badge instead of shrinking the rest.
  1: { centre: [52, 16], fit: { lat: [34, 71], lon: [-25, 45] } },
  2: { centre: [8, -80] },
  3: { centre: [2, 18] },
  4: { centre: [12, 112] },
  0: { centre: [22, 20], wholeDisc: true },
};

function readMesh(file) {
  const b = fs.readFileSync(file);
  if (b.toString('ascii', 0, 4) !== 'GQM1') throw new Error(`${file}: not a GQM1 mesh`);
  const wide = (b.readUInt16LE(6) & 1) === 1;
  const nv = b.readUInt32LE(8), ni = b.readUInt32LE(12);
  const pos = new Float32Array(nv * 3);
  for (let i = 0; i < nv * 3; i++) pos[i] = b.readFloatLE(16 + i * 4);
  const at = 16 + nv * 24;
  const idx = new Uint32Array(ni);
  for (let i = 0; i < ni; i++) idx[i] = wide ? b.readUInt32LE(at + i * 4) : b.readUInt16LE(at + i * 2);
  return { pos, idx };
}

function countries() {
  const lines = fs.readFileSync(path.join(ASSETS, 'data/countries.csv'), 'utf8').split(/\r?\n/).filter((l) => l.length > 0);
  // Row 196 has no globe object of its own; the areas hold rows 0..195.
  return lines.slice(0, 196).map((l) => {
    const c = l.split(',');
    return { code: c[2], region: Number(c[6]) };
  });
}

/** Unit vector of a mesh point; mesh frame: (cos φ cos(λ−40), −cos φ sin(λ−40), sin φ). */
function toLatLon(x, y, z) {
  const r = Math.hypot(x, y, z);
  return [Math.asin(z / r), Math.atan2(-y, x) + 40 * DEG];
}

function projector(lat0, lon0) {
  const [p0, l0] = [lat0 * DEG, lon0 * DEG];
  return (lat, lon) => {
    const cosc = Math.sin(p0) * Math.sin(lat) + Math.cos(p0) * Math.cos(lat) * Math.cos(lon - l0);
    const x = Math.cos(lat) * Math.sin(lon - l0);
    const y = Math.cos(p0) * Math.sin(lat) - Math.sin(p0) * Math.cos(lat) * Math.cos(lon - l0);
    return [x, -y, cosc];
  };
}

/** Coverage 0..1 per pixel of a w x h box, the area fitted inside it (the whole world: the globe's disc). */
function silhouette(region, w, h) {
  const view = VIEWS[region];
  const project = projector(view.centre[0], view.centre[1]);
  const tris = [];
  for (const c of countries()) {
    if (region !== 0 && c.region !== region) continue;
    const mesh = readMesh(path.join(ASSETS, 'meshes', `${c.code}.gqm`));
    const pts = [];
    for (let i = 0; i < mesh.pos.length; i += 3) {
      const [lat, lon] = toLatLon(mesh.pos[i], mesh.pos[i + 1], mesh.pos[i + 2]);
      let deg = lon / DEG;
      if (deg > 180) deg -= 360;
      pts.push([...project(lat, lon), lat / DEG, deg]);
    }
    for (let i = 0; i < mesh.idx.length; i += 3) {
      const a = pts[mesh.idx[i]], b = pts[mesh.idx[i + 1]], d = pts[mesh.idx[i + 2]];
      if (a[2] > 0 && b[2] > 0 && d[2] > 0) tris.push([a, b, d]);
    }
  }
  let minX, minY, maxX, maxY;
  if (view.wholeDisc) [minX, minY, maxX, maxY] = [-1, -1, 1, 1];
  else {
    [minX, minY, maxX, maxY] = [Infinity, Infinity, -Infinity, -Infinity];
    for (const t of tris) for (const [x, y, , lat, lon] of t) {
      if (view.fit && (lat < view.fit.lat[0] || lat > view.fit.lat[1] || lon < view.fit.lon[0] || lon > view.fit.lon[1])) continue;
      minX = Math.min(minX, x); maxX = Math.max(maxX, x); minY = Math.min(minY, y); maxY = Math.max(maxY, y);
    }
  }
  const scale = Math.min(w / (maxX - minX), h / (maxY - minY));
  const ox = (w - (maxX - minX) * scale) / 2 - minX * scale, oy = (h - (maxY - minY) * scale) / 2 - minY * scale;
  const S = 4;
  const hits = new Uint8Array(w * h * S * S);
  for (const t of tris) {
    const p = t.map(([x, y]) => [(x * scale + ox) * S, (y * scale + oy) * S]);
    const x0 = Math.max(0, Math.floor(Math.min(p[0][0], p[1][0], p[2][0])));
    const x1 = Math.min(w * S - 1, Math.ceil(Math.max(p[0][0], p[1][0], p[2][0])));
    const y0 = Math.max(0, Math.floor(Math.min(p[0][1], p[1][1], p[2][1])));
    const y1 = Math.min(h * S - 1, Math.ceil(Math.max(p[0][1], p[1][1], p[2][1])));
    const edge = (a, b, x, y) => (b[0] - a[0]) * (y - a[1]) - (b[1] - a[1]) * (x - a[0]);
    const area = edge(p[0], p[1], p[2][0], p[2][1]);
    if (area === 0) continue;
    for (let y = y0; y <= y1; y++)
      for (let x = x0; x <= x1; x++) {
        const sx = x + 0.5, sy = y + 0.5;
        const e0 = edge(p[0], p[1], sx, sy), e1 = edge(p[1], p[2], sx, sy), e2 = edge(p[2], p[0], sx, sy);
        if (area > 0 ? e0 >= 0 && e1 >= 0 && e2 >= 0 : e0 <= 0 && e1 <= 0 && e2 <= 0) hits[y * w * S + x] = 1;
      }
  }
  const cover = new Float32Array(w * h);
  for (let y = 0; y < h * S; y++)
    for (let x = 0; x < w * S; x++) if (hits[y * w * S + x]) cover[Math.floor(y / S) * w + Math.floor(x / S)] += 1 / (S * S);
  return { cover, w, h };
}

module.exports = { silhouette };
