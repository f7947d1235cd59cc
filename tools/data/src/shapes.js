// Gathers each row's shape from the Natural Earth topology, merging pieces into their holders.
import fs from 'node:fs';
import * as topojson from 'topojson-client';
import { geoArea, geoContains } from 'd3-geo';
import polygonClipping from 'polygon-clipping';
import { BuildError } from './errors.js';
import { loadCodeMappings, loadTopology } from './sources.js';

const rules = JSON.parse(fs.readFileSync(new URL('../overrides/shapes.json', import.meta.url), 'utf8'));

// Some numeric codes also name a retired alpha-2 code (104 is BU and MM); prefer the row's.
function numericToAlpha2(rowSet) {
  const map = {};
  for (const [code, v] of Object.entries(loadCodeMappings())) {
    if (!/^[A-Z]{2}$/.test(code) || !v._numeric) continue;
    if (!map[v._numeric] || (rowSet.has(code) && !rowSet.has(map[v._numeric]))) map[v._numeric] = code;
  }
  return map;
}

function polygonsOf(geometry) {
  if (!geometry) return [];
  if (geometry.type === 'Polygon') return [geometry.coordinates];
  if (geometry.type === 'MultiPolygon') return geometry.coordinates;
  return [];
}

// Takes the one polygon of `from` that holds `point` out of its geometry and gives it to `to`.
// Both stay topology geometries, so merging the piece into `to` dissolves their shared arcs exactly.
function movePolygon(topology, groups, { name, point, from, to }) {
  const tag = `${to} (${name})`;
  const source = groups.get(from) ?? [];
  for (const [gi, g] of source.entries()) {
    const polygons = g.type === 'Polygon' ? [g.arcs] : g.type === 'MultiPolygon' ? g.arcs : [];
    const k = polygons.findIndex(arcs => geoContains(topojson.feature(topology, { type: 'Polygon', arcs }), point));
    if (k < 0) continue;
    const rest = polygons.filter((_, i) => i !== k);
    if (!rest.length) throw new BuildError(tag, 'shape move', `${from} would keep no polygon`);
    source[gi] = { ...g, type: 'MultiPolygon', arcs: rest };
    if (!groups.has(to)) throw new BuildError(tag, 'shape move', `${to} has no shape`);
    groups.get(to).push({ type: 'Polygon', arcs: polygons[k], properties: { name } });
    return;
  }
  throw new BuildError(tag, 'shape move', `no polygon of ${from} holds ${point.join(', ')}`);
}

// Every arc of the 50m topology with the owners that use it (a row code, or `land:<name>` for a piece of
// land that belongs to no row): an arc used once is coast, one used by two owners a border between them.
// An arc of a cut row that lies wholly beyond the cut belongs to the land the cut makes.
function arcOwners(topology, groups, land) {
  const owners = new Map();
  const beyondCut = (i, code) => {
    const cut = rules.cuts.find(c => c.from === code);
    if (!cut) return null;
    const line = topojson.feature(topology, { type: 'LineString', arcs: [i] }).geometry.coordinates;
    return line.every(([, lat]) => lat < cut.latitude) ? `land:${cut.land}` : null;
  };
  const add = (g, owner) => {
    const polygons = g.type === 'Polygon' ? [g.arcs] : g.type === 'MultiPolygon' ? g.arcs : [];
    for (const ring of polygons.flat()) for (const a of ring) {
      const i = a < 0 ? ~a : a;
      if (!owners.has(i)) owners.set(i, []);
      owners.get(i).push(beyondCut(i, owner) ?? owner);
    }
  };
  for (const [code, geoms] of groups) for (const g of geoms) add(g, code);
  for (const piece of land) add(piece.geometry, `land:${piece.name}`);
  return owners;
}

// polygon-clipping winds outer rings counter-clockwise; d3 wants them clockwise.
const toD3Winding = multi => multi.map(polygon => polygon.map(ring => [...ring].reverse()));

// Takes the part of a row's shape south of a parallel away and adds it to a piece of land of no row.
function cutRow(byRow, land, { name, from, latitude, land: pieceName }) {
  const tag = `${from} (${name})`;
  const piece = land.find(p => p.name === pieceName);
  if (!piece) throw new BuildError(tag, 'shape cut', `no piece of land named ${pieceName}`);
  const north = [[[-180, latitude], [180, latitude], [180, 90], [-180, 90], [-180, latitude]]];
  const shape = byRow.get(from);
  const kept = polygonClipping.intersection(shape, north);
  const cut = polygonClipping.difference(shape, north);
  if (!kept.length || !cut.length) throw new BuildError(tag, 'shape cut', `the parallel ${latitude} does not cross ${from}`);
  byRow.set(from, toD3Winding(kept));
  piece.polygons = toD3Winding(polygonClipping.union(piece.polygons, cut));
}

// A small island that neither set draws, added to its row as one polygon.
function addIslet(byRow, { name, to, ring }) {
  const polygon = [ring];
  // A ring wound the other way would stand for the whole Earth but the islet.
  if (geoArea({ type: 'Polygon', coordinates: polygon }) > 2 * Math.PI) throw new BuildError(`${to} (${name})`, 'islet', 'the ring runs counter-clockwise');
  if (!byRow.has(to)) throw new BuildError(`${to} (${name})`, 'islet', `${to} has no shape`);
  byRow.get(to).push(polygon);
}

// Returns { byRow: Map(code -> polygons), land: [{ name, polygons }], topology, arcs }; polygons use d3's
// winding; `arcs` maps each arc of `topology` (the 50m set) to its owners (see arcOwners).
export function gatherShapes(rowCodes) {
  const rowSet = new Set(rowCodes);
  const alpha2 = numericToAlpha2(rowSet);
  const topo50 = loadTopology('50m');
  const groups = new Map();
  const land = [];
  for (const g of topo50.objects.countries.geometries) {
    const name = g.properties?.name ?? '?';
    let code = g.id != null ? alpha2[g.id] : undefined;
    if (!code) code = rules.byName[name];
    else code = rules.byCode[code] ?? code;
    if (code && rowSet.has(code) && !rules.tenMetre.includes(code)) {
      if (!groups.has(code)) groups.set(code, []);
      groups.get(code).push(g);
    } else if (!rules.tenMetre.includes(code)) {
      land.push({ name, geometry: g, polygons: polygonsOf(topojson.feature(topo50, g).geometry) });
    }
  }

  for (const move of rules.moves) movePolygon(topo50, groups, move);
  const arcs = arcOwners(topo50, groups, land);

  const byRow = new Map();
  for (const [code, geoms] of groups) {
    // Merging in the topology dissolves the borders between a holder and its pieces.
    const geometry = geoms.length === 1 ? topojson.feature(topo50, geoms[0]).geometry : topojson.merge(topo50, geoms);
    byRow.set(code, polygonsOf(geometry));
  }
  const topo10 = loadTopology('10m');
  for (const code of rules.tenMetre) {
    const g = topo10.objects.countries.geometries.find(x => x.id != null && alpha2[x.id] === code);
    if (!g) throw new BuildError(code, 'shape', 'not in the 10m set');
    byRow.set(code, polygonsOf(topojson.feature(topo10, g).geometry));
  }
  for (const cut of rules.cuts) cutRow(byRow, land, cut);
  for (const islet of rules.islets) addIslet(byRow, islet);
  for (const code of rowCodes) {
    if (!byRow.get(code)?.length) throw new BuildError(code, 'shape', 'no Natural Earth shape');
  }
  return { byRow, land, topology: topo50, arcs };
}
