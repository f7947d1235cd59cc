// The main landmass cluster of a country, its label point, its angular size and its zoom level.
import { geoArea, geoAzimuthalEquidistant, geoCentroid, geoContains } from 'd3-geo';
import polylabel from 'polylabel';
import { angleBetween, meshPosition, unit } from './sphere.js';

export const EARTH_RADIUS_KM = 6371.0088;
// Pieces join the cluster when they hold this share of the country's area ...
const MIN_SHARE = 0.02;
// ... and lie within this many degrees of a piece already in it.
const MAX_GAP_DEG = 2;

// Fields of view of the zoom levels (vertical, degrees), camera distance, and the reference view.
export const LEVEL_FOV = [0.25, 0.45, 0.7, 1.2, 1.68];
const CAMERA_DISTANCE = 340;
const ASPECT = 16 / 9;
// The shape must fit within this part of the view, so it does not touch the edges.
const FIT = 0.9;
// How close the label search gets to the true pole of inaccessibility.
const LABEL_PRECISION_KM = 0.05;

function ringVectors(polygon) {
  return polygon[0].map(([lon, lat]) => unit(lon, lat));
}

function gapDeg(a, b) {
  let best = -2;
  for (const p of a) for (const q of b) {
    const d = p[0] * q[0] + p[1] * q[1] + p[2] * q[2];
    if (d > best) best = d;
  }
  return (Math.acos(Math.min(1, best)) * 180) / Math.PI;
}

// Indices of the source polygons that make the main landmass cluster.
export function mainCluster(polygons) {
  const areas = polygons.map(p => geoArea({ type: 'Polygon', coordinates: p }));
  const total = areas.reduce((s, a) => s + a, 0);
  let largest = 0;
  areas.forEach((a, i) => { if (a > areas[largest]) largest = i; });
  const members = [largest];
  const vectors = new Map([[largest, ringVectors(polygons[largest])]]);
  const candidates = areas.map((a, i) => i).filter(i => i !== largest && areas[i] >= MIN_SHARE * total);
  let grew = true;
  while (grew) {
    grew = false;
    for (const i of candidates) {
      if (members.includes(i)) continue;
      const v = ringVectors(polygons[i]);
      if (members.some(m => gapDeg(vectors.get(m), v) <= MAX_GAP_DEG)) {
        members.push(i);
        vectors.set(i, v);
        grew = true;
      }
    }
  }
  return members.sort((a, b) => a - b);
}

// Label point: the pole of inaccessibility of the cluster, the point farthest from every coast and
// border, so a view centred on it shows the country and no neighbour or sea (even for a thin island chain).
// Each member polygon is searched in an azimuthal equidistant view about its own centroid (distances
// from that centre kept, so small shapes are searched almost without distortion); the best one wins.
export function labelPoint(polygons, members) {
  let best = null;
  for (const i of members) {
    const polygon = polygons[i];
    const [lon, lat] = geoCentroid({ type: 'Polygon', coordinates: polygon });
    const view = geoAzimuthalEquidistant().rotate([-lon, -lat]).scale(EARTH_RADIUS_KM).translate([0, 0]);
    const flat = polygon.map(ring => ring.map(p => view(p)));
    const pole = polylabel(flat, LABEL_PRECISION_KM);
    if (!best || pole.distance > best.distanceKm) best = { point: view.invert(pole), distanceKm: pole.distance };
  }
  const shape = { type: 'MultiPolygon', coordinates: members.map(i => polygons[i]) };
  if (!best || !(best.distanceKm > 0) || !geoContains(shape, best.point)) {
    throw new Error('no point inside the main landmass');
  }
  return best;
}

export function extentDeg(polygons, members, point) {
  const c = unit(point[0], point[1]);
  let max = 0;
  for (const i of members) for (const v of ringVectors(polygons[i])) max = Math.max(max, angleBetween(c, v));
  return 2 * max;
}

export function cameraAngles([lon, lat]) {
  const x = Math.max(-60, Math.min(60, lat));
  let y = lon - 40;
  while (y <= -180) y += 360;
  while (y > 180) y -= 360;
  return { x, y };
}

// Closest zoom level whose view, centred as the camera angles centre it, holds every point of the cluster.
export function zoomLevel(polygons, members, point) {
  const { x, y } = cameraAngles(point);
  const dir = meshPosition(y + 40, x).map(v => v / 5);
  const cam = dir.map(v => v * CAMERA_DISTANCE);
  // Screen up is toward north at the view centre, screen right toward east.
  const up0 = meshPosition(y + 40, x + 90).map(v => v / 5);
  const right = [up0[1] * dir[2] - up0[2] * dir[1], up0[2] * dir[0] - up0[0] * dir[2], up0[0] * dir[1] - up0[1] * dir[0]];
  let needV = 0, needH = 0;
  for (const i of members) {
    for (const [lon, lat] of polygons[i][0]) {
      const p = meshPosition(lon, lat);
      const v = [p[0] - cam[0], p[1] - cam[1], p[2] - cam[2]];
      const depth = -(v[0] * dir[0] + v[1] * dir[1] + v[2] * dir[2]);
      needV = Math.max(needV, Math.abs(v[0] * up0[0] + v[1] * up0[1] + v[2] * up0[2]) / depth);
      needH = Math.max(needH, Math.abs(v[0] * right[0] + v[1] * right[1] + v[2] * right[2]) / depth);
    }
  }
  for (let level = 0; level < LEVEL_FOV.length; level++) {
    const half = Math.tan((LEVEL_FOV[level] * Math.PI) / 360) * FIT;
    if (needV <= half && needH <= half * ASPECT) return level;
  }
  return LEVEL_FOV.length - 1;
}
