// Joins triangulated pieces into one mesh: float32 vertices shared where they coincide,
// outward normals, counter-clockwise winding seen from outside, no degenerate triangles.
import { RADIUS } from './sphere.js';

const f32 = Math.fround;
/**
 * In squared units of the vertex positions; the test below doubles it because it compares against
 * twice the area.
 */
const MIN_AREA = 1e-11;

export function assembleMesh(pieces) {
  const positions = [], normals = [], indices = [];
  const index = new Map();
  // Returns the mesh-wide number of a point, adding it on first sight. The key is made after
  // rounding to float32, so points that differ only below that precision become one vertex; the
  // first one seen supplies the normal.
  const vertex = p => {
    const x = f32(p[0]), y = f32(p[1]), z = f32(p[2]);
    const key = `${x},${y},${z}`;
    let i = index.get(key);
    if (i === undefined) {
      i = positions.length / 3;
      index.set(key, i);
      positions.push(x, y, z);
      const len = Math.hypot(p[0], p[1], p[2]);
      normals.push(f32(p[0] / len), f32(p[1] / len), f32(p[2] / len));
    }
    return i;
  };
  let dropped = 0;
  for (const piece of pieces) {
    // Triangles number their corners within their own piece; ids turns those into mesh-wide
    // numbers.
    const ids = piece.positions.map(vertex);
    for (const [a0, b0, c0] of piece.triangles) {
      let a = ids[a0], b = ids[b0], c = ids[c0];
      // Corners that were distinct in the piece can fall together after rounding.
      if (a === b || b === c || a === c) { dropped++; continue; }
      const P = i => [positions[3 * i], positions[3 * i + 1], positions[3 * i + 2]];
      const pa = P(a), pb = P(b), pc = P(c);
      const u = [pb[0] - pa[0], pb[1] - pa[1], pb[2] - pa[2]];
      const v = [pc[0] - pa[0], pc[1] - pa[1], pc[2] - pa[2]];
      const n = [u[1] * v[2] - u[2] * v[1], u[2] * v[0] - u[0] * v[2], u[0] * v[1] - u[1] * v[0]];
      // The cross product's length is twice the triangle's area.
      const area2 = Math.hypot(n[0], n[1], n[2]);
      if (area2 < 2 * MIN_AREA) { dropped++; continue; }
      // Dots the face normal with the sum of the corners, which points away from the sphere's
      // centre. Negative means the winding faces inward, and swapping two corners turns it.
      // Corners (1,0,0), (0,1,0), (0,0,1) give n = (1,1,1) and out = 3, so they stay as they are.
      const out = n[0] * (pa[0] + pb[0] + pc[0]) + n[1] * (pa[1] + pb[1] + pc[1]) + n[2] * (pa[2] + pb[2] + pc[2]);
      if (out < 0) [b, c] = [c, b];
      indices.push(a, b, c);
    }
  }
  return { positions, normals, indices, dropped };
}

// How far the flat triangles dip under the sphere, and the longest edge, for the build report.
export function meshQuality({ positions, indices }) {
  let maxDepth = 0, maxEdge = 0;
  const P = i => [positions[3 * i], positions[3 * i + 1], positions[3 * i + 2]];
  for (let t = 0; t < indices.length; t += 3) {
    const a = P(indices[t]), b = P(indices[t + 1]), c = P(indices[t + 2]);
    const m = [0, 1, 2].map(k => (a[k] + b[k] + c[k]) / 3);
    // The dip is measured at each triangle's centroid.
    maxDepth = Math.max(maxDepth, RADIUS - Math.hypot(...m));
    for (const [p, q] of [[a, b], [b, c], [c, a]]) maxEdge = Math.max(maxEdge, Math.hypot(p[0] - q[0], p[1] - q[1], p[2] - q[2]));
  }
  // Turns the longest chord into the angle it spans at the centre: an edge as long as RADIUS gives
  // 2 * asin(0.5) = 60 degrees. A mesh with no triangles reports 0 for both.
  return { maxDepth, maxEdgeDeg: (2 * Math.asin(maxEdge / (2 * RADIUS)) * 180) / Math.PI };
}
