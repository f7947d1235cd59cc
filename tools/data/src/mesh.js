// Triangulates shapes on the sphere: unwrap, densify, project, repair, constrained Delaunay.
import cdt2d from 'cdt2d';
import polygonClipping from 'polygon-clipping';
import { geoCentroid, geoStereographic } from 'd3-geo';
import { angleBetween, meshPosition, unit } from './sphere.js';

export const STEP_DEG = 2;
const POLE_LAT = 89.9;

// Makes a ring's longitudes continuous, so a ring across the 180th meridian has no jump.
export function unwrapRing(ring, nearLon) {
  const out = [];
  let prev = null;
  for (const [lon, lat] of ring) {
    let l = lon;
    if (prev === null) {
      if (nearLon !== undefined) l += 360 * Math.round((nearLon - l) / 360);
    } else {
      l += 360 * Math.round((prev - l) / 360);
    }
    out.push([l, lat]);
    prev = l;
  }
  return out;
}

// Splits edges longer than STEP_DEG. Interpolation is linear in longitude and latitude, the way
// the source draws its edges (a border along a parallel stays on it).
function densifyRing(ring) {
  const out = [];
  for (let i = 0; i < ring.length - 1; i++) {
    const a = ring[i], b = ring[i + 1];
    const n = Math.max(1, Math.ceil(angleBetween(unit(a[0], a[1]), unit(b[0], b[1])) / STEP_DEG));
    for (let k = 0; k < n; k++) out.push([a[0] + ((b[0] - a[0]) * k) / n, a[1] + ((b[1] - a[1]) * k) / n]);
  }
  out.push(ring[ring.length - 1]);
  return out;
}

function insideEvenOdd(rings, x, y) {
  let inside = false;
  for (const ring of rings) {
    for (let i = 0, j = ring.length - 1; i < ring.length; j = i++) {
      const [xi, yi] = ring[i], [xj, yj] = ring[j];
      if ((yi > y) !== (yj > y) && x < ((xj - xi) * (y - yi)) / (yj - yi) + xi) inside = !inside;
    }
  }
  return inside;
}

function segmentDistance(px, py, [ax, ay], [bx, by]) {
  const dx = bx - ax, dy = by - ay;
  const len2 = dx * dx + dy * dy;
  const t = len2 > 0 ? Math.max(0, Math.min(1, ((px - ax) * dx + (py - ay) * dy) / len2)) : 0;
  return Math.hypot(px - (ax + t * dx), py - (ay + t * dy));
}

const keyOf = p => `${p[0].toFixed(11)},${p[1].toFixed(11)}`;

// The source's polar pieces (Antarctica) are a ring along the pole with the coast as a hole;
// the land is the region about the pole that the coast encloses.
function polarForm(polygon) {
  const outer = polygon[0];
  if (!outer.every(p => Math.abs(p[1]) > POLE_LAT)) return null;
  return { pole: outer[0][1] > 0 ? 90 : -90, rings: polygon.slice(1) };
}

// One source polygon (d3 winding) -> vertices (lon/lat) and triangles.
function triangulatePolygon(polygon, interior) {
  const polar = polarForm(polygon);
  // d3's winding makes this the piece's own centroid, not its antipode.
  const centre = polar ? [0, polar.pole] : geoCentroid({ type: 'Polygon', coordinates: polygon });
  const sourceRings = polar ? polar.rings : polygon;
  const projection = geoStereographic().rotate([-centre[0], -centre[1]]).scale(2).translate([0, 0]);

  // Unwrap and densify in longitude/latitude, then go to the plane.
  const lonLatOf = new Map();
  const planeInput = [];
  const first = unwrapRing(sourceRings[0]);
  const mid = first.reduce((s, p) => s + p[0], 0) / first.length;
  sourceRings.forEach((ring, k) => {
    const unwrapped = k === 0 ? first : unwrapRing(ring, mid);
    const pts = densifyRing(unwrapped).filter(p => !(polar && Math.abs(p[1]) > POLE_LAT));
    const plane = pts.map(p => {
      const xy = projection(p);
      lonLatOf.set(keyOf(xy), p);
      return xy;
    });
    if (plane.length >= 3) planeInput.push(plane);
  });
  if (!planeInput.length) return { lonLat: [], triangles: [] };
  // Repair after unwrapping: the clipper rebuilds valid rings from spikes and self-touches.
  const valid = polygonClipping.union([closeRings(planeInput)]);

  const lonLat = [], xy = [], index = new Map(), edges = [], edgeCount = new Map(), planeRings = [];
  const addPoint = (p, ll) => {
    const key = keyOf(p);
    let i = index.get(key);
    if (i === undefined) {
      i = xy.length;
      index.set(key, i);
      xy.push(p);
      lonLat.push(ll ?? lonLatOf.get(key) ?? projection.invert(p));
    }
    return i;
  };
  for (const poly of valid) {
    for (const ring of poly) {
      const open = ring.slice(0, -1);
      planeRings.push(open);
      const ids = open.map(p => addPoint(p));
      for (let k = 0; k < ids.length; k++) {
        const a = ids[k], b = ids[(k + 1) % ids.length];
        if (a === b) continue;
        const key = a < b ? `${a},${b}` : `${b},${a}`;
        edgeCount.set(key, (edgeCount.get(key) ?? 0) + 1);
      }
    }
  }
  // An edge that two rings share cancels out, as it does in the polygon itself.
  for (const [key, count] of edgeCount) if (count % 2 === 1) edges.push(key.split(',').map(Number));
  if (xy.length < 3) return { lonLat: [], triangles: [] };

  const cv = unit(centre[0], centre[1]);
  let radius = 0;
  for (const ll of lonLat) radius = Math.max(radius, angleBetween(cv, unit(ll[0], ll[1])));
  const clearance = 0.45 * STEP_DEG * Math.PI / 180;
  for (const pt of interior) {
    if (angleBetween(cv, pt.v) > radius) continue;
    const p = projection(pt.lonLat);
    if (!insideEvenOdd(planeRings, p[0], p[1])) continue;
    if (edges.some(([a, b]) => segmentDistance(p[0], p[1], xy[a], xy[b]) < clearance)) continue;
    addPoint(p, pt.lonLat);
  }
  return { lonLat, triangles: cdt2d(xy, edges, { exterior: false }) };
}

function closeRings(rings) {
  return rings.map(r => {
    const a = r[0], b = r[r.length - 1];
    return a[0] === b[0] && a[1] === b[1] ? r : [...r, a];
  });
}

// polygons (d3 winding, may cross 180) -> one piece per source polygon:
// { positions: [[x,y,z]], triangles: [[a,b,c]] } in the mesh frame (winding fixed later).
export function triangulateShape(polygons, interior) {
  return polygons.map(polygon => {
    const t = triangulatePolygon(polygon, interior);
    return { positions: t.lonLat.map(([lon, lat]) => meshPosition(lon, lat)), triangles: t.triangles };
  });
}
