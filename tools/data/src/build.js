// Rebuilds the world data under assets/: country table, labels, meshes, flags, names, notices.
import fs from 'node:fs';
import path from 'node:path';
import { fileURLToPath } from 'node:url';
import { BuildError, step } from './errors.js';
import { buildRows, NARABI_SKIP } from './rows.js';
import { gatherShapes } from './shapes.js';
import { triangulateShape } from './mesh.js';
import { assembleMesh, meshQuality } from './assemble.js';
import { cameraAngles, extentDeg, labelPoint, mainCluster, zoomLevel } from './cluster.js';
import { fibonacciPoints } from './sphere.js';
import { encodeMesh } from './gqm.js';
import { LOCALES, flagPath } from './sources.js';
import { licenseFiles } from './licenses.js';
import { buildChallenge } from './challenge.js';
import { loadFactbook } from './statistics.js';

/**
 * Three levels up from this script's folder, so the build does not depend on the directory it is
 * started from.
 */
const repo = path.resolve(path.dirname(fileURLToPath(import.meta.url)), '../../..');
const assets = path.join(repo, 'assets');
const BIG_KM2 = 25000;
const TRIANGLE_BUDGET = 150000;

/**
 * Fixes the number of decimals, then drops trailing zeros: 1.500 becomes 1.5.
 */
const num = (v, digits) => {
  const s = Number(v.toFixed(digits)).toString();
  return s === '-0' ? '0' : s;
};

// Rounding can carry a yaw just above -180 onto -180, outside (-180, 180].
const yaw = v => {
  // The wrap is tested after rounding: -179.9996 rounds to -180 and is written as 180, while
  // -179.9994 stays -179.999.
  const r = Number(v.toFixed(3));
  return num(r <= -180 ? r + 360 : r, 3);
};

/**
 * Removes only entries directly in dir whose name ends in ext, and creates dir if it is absent.
 * Subfolders are not entered, which is why main calls it separately for meshes/alt.
 */
function emptyDir(dir, ext) {
  fs.mkdirSync(dir, { recursive: true });
  for (const f of fs.readdirSync(dir)) if (f.endsWith(ext)) fs.rmSync(path.join(dir, f));
}

function countryTag(row) {
  return `${row.code} (${row.english})`;
}

/**
 * Takes one country from polygons to mesh, label and quality figures. The label point comes first
 * because extent and zoom are both worked out from it and from the same main cluster. The raw
 * pieces are returned too, since main joins those of two countries into the alternative mesh.
 */
function buildCountry(row, polygons, interior) {
  const tag = countryTag(row);
  const pieces = step(tag, 'triangulation', () => triangulateShape(polygons, interior));
  const mesh = step(tag, 'mesh', () => {
    const m = assembleMesh(pieces);
    // assembleMesh drops degenerate triangles without complaint, so a shape could come out empty;
    // this stops the build instead of writing such a mesh.
    if (m.indices.length === 0) throw new Error('the mesh has no triangles');
    return m;
  });
  const members = step(tag, 'main landmass', () => mainCluster(polygons));
  const label = step(tag, 'label point', () => labelPoint(polygons, members));
  return {
    mesh,
    pieces,
    label,
    extent: extentDeg(polygons, members, label.point),
    zoom: step(tag, 'zoom level', () => zoomLevel(polygons, members, label.point)),
    quality: meshQuality(mesh),
  };
}

function escapeTsv(text) {
  // Backslashes must be doubled first; done later, the ones added for tabs and newlines would be
  // doubled as well.
  return text.replace(/\\/g, '\\\\').replace(/\t/g, '\\t').replace(/\n/g, '\\n');
}

function main() {
  const started = Date.now();
  const rows = buildRows();
  const shapes = gatherShapes(rows.map(r => r.code));
  const { byRow, land } = shapes;
  const interior = fibonacciPoints(2);
  // The size class follows the official total area, like every area the game states.
  const factbook = loadFactbook(rows);

  // Everything is made and checked first; files are written only when no step found a gap.
  const out = new Map();
  // pieces keeps each country's triangulation by code for the alternative mesh further down.
  const table = [], labels = [], pieces = new Map();
  let triangles = 0, worstDepth = 0, worstEdge = 0;
  for (const row of rows) {
    const c = buildCountry(row, byRow.get(row.code), interior);
    pieces.set(row.code, c.pieces);
    triangles += c.mesh.indices.length / 3;
    worstDepth = Math.max(worstDepth, c.quality.maxDepth);
    worstEdge = Math.max(worstEdge, c.quality.maxEdgeDeg);
    out.set(`meshes/${row.lower}.gqm`, encodeMesh(c.mesh));
    // Flags are read into memory here, before any asset folder is emptied, so a flag that can't be
    // read stops the build with the old assets still in place.
    out.set(`flags/${row.lower}.png`, step(countryTag(row), 'flag', () => fs.readFileSync(flagPath(row.lower))));
    // The point is ordered longitude, latitude, but labels.csv takes latitude first.
    const [lon, lat] = c.label.point;
    const cam = cameraAngles(c.label.point);
    // One line of countries.csv; the order of the values is the order of its columns. The size
    // class is 2 from 25000 km2 upward and 1 below, so exactly 25000 counts as big. The values are
    // joined without quoting, so none may hold a comma.
    table.push([
      row.key, row.english, row.lower, row.alpha3,
      factbook.get(row.code).area >= BIG_KM2 ? 2 : 1, c.zoom, row.region,
      num(cam.x, 3), yaw(cam.y), ...row.sort,
    ].join(','));
    labels.push([row.id, row.lower, num(lat, 4), num(lon, 4), num(c.extent, 3)].join(','));
  }
  // Counts the country meshes only, not the alternative or land mesh. A total equal to the budget
  // still passes.
  if (triangles > TRIANGLE_BUDGET) {
    throw new BuildError('all countries', 'triangle budget', `${triangles} triangles, budget ${TRIANGLE_BUDGET}`);
  }
  const china = rows.find(r => r.code === 'CN');
  // Stops the build if a change in the rows moves China to another id.
  if (china.id !== 35) throw new BuildError(countryTag(china), 'rows', `China is row ${china.id}, not 35`);
  const taiwan = rows.find(r => r.code === 'TW');
  // Assembled again from the pieces rather than by joining the two finished meshes, so vertices
  // that coincide between them are shared.
  const alt = step('CN+TW', 'alternative mesh', () => assembleMesh([...pieces.get('CN'), ...pieces.get('TW')]));
  out.set('meshes/alt/cn_tw.gqm', encodeMesh(alt));
  // The land pieces go into one mesh of their own and get no line in the country or label tables.
  const landMesh = step('land', 'land mesh', () =>
    assembleMesh(land.flatMap(piece => triangulateShape(piece.polygons, interior))));
  out.set('meshes/land.gqm', encodeMesh(landMesh));
  out.set('data/countries.csv', table.join('\n') + '\n');
  out.set('data/labels.csv', labels.join('\n') + '\n');
  // Names are picked by position, so each row's names must follow the order of LOCALES.
  LOCALES.forEach((locale, li) => {
    const lines = rows.map(r => `${r.key}\t${escapeTsv(r.names[li])}`);
    out.set(`strings/${locale.code}/countries.tsv`, lines.join('\n') + '\n');
  });
  // Comes before any deletion because its checks can still stop the build. Its lacking map, the
  // rows a ranking left out, goes on to the licence texts.
  const challenge = buildChallenge(rows, shapes, factbook);
  for (const [name, text] of challenge.tables) out.set(name, text);
  for (const [name, text] of licenseFiles(challenge.lacking)) out.set(`LICENSES/${name}`, text);

  // Old meshes and flags go, so a dropped row leaves nothing behind.
  emptyDir(path.join(assets, 'meshes'), '.gqm');
  emptyDir(path.join(assets, 'meshes', 'alt'), '.gqm');
  emptyDir(path.join(assets, 'flags'), '.png');
  // Keys of out are paths relative to assets, and missing folders are made on the way. Files
  // outside the three emptied folders are overwritten in place, so one that is no longer produced
  // stays on disk.
  for (const [relative, content] of out) {
    const file = path.join(assets, relative);
    fs.mkdirSync(path.dirname(file), { recursive: true });
    fs.writeFileSync(file, content);
  }

  console.log(`rows: ${rows.length} (China ${china.id}, Taiwan ${taiwan.id}); skips ${NARABI_SKIP.join(' ')}`);
  console.log(`country meshes: ${triangles} triangles (budget ${TRIANGLE_BUDGET}); alt ${alt.indices.length / 3}; land ${landMesh.indices.length / 3}`);
  console.log(`deepest dip under the sphere ${worstDepth.toFixed(4)}, longest edge ${worstEdge.toFixed(2)} deg`);
  console.log(`land: ${land.map(p => p.name).join(', ')}`);
  for (const line of challenge.report) console.log(line);
  console.log(`done in ${((Date.now() - started) / 1000).toFixed(1)} s`);
}

// A BuildError is an expected stop: its message is printed and the exit code is 1. Other errors
// are thrown again and keep their stack trace.
try {
  main();
} catch (e) {
  if (e instanceof BuildError) {
    console.error(`data build stopped: ${e.message}`);
    process.exit(1);
  }
  throw e;
}
