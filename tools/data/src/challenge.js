// The challenge question tables: the 25 rounds of every stage, their answers, ranking values and
// target scores, computed from our own shapes and from CLDR's territory and currency data.
import { geoLength } from 'd3-geo';
import * as topojson from 'topojson-client';
import { BuildError, step } from './errors.js';
import { areaKm2, EARTH_RADIUS_KM } from './cluster.js';
import { loadCurrencyData, loadTerritoryInfo } from './sources.js';

export const STAGES = 9;
const TROPIC_DEG = 23.4362;
// Points of a right answer in rounds 1 to 10, and of the ranks in rounds 11 to 25 (index = rank - 1).
const ANSWER_POINTS = 100;
const RANK_POINTS = [300, 250, 200, 180, 170, 160, 150, 140, 130, 120, 80, 70, 60, 50, 40,
  ...Array(5).fill(20), ...Array(5).fill(10), ...Array(5).fill(5), ...Array(10).fill(4),
  ...Array(10).fill(3), ...Array(10).fill(2), ...Array(10).fill(1)];
export const MAX_RANKED = RANK_POINTS.length; // 70
// Target of stage s = this share of the points the round can give, rising from stage 1 to stage 9.
const TARGET_SHARE = s => 0.3 + 0.05 * (s - 1);

// Round r is ROUNDS[r - 1]. `set` rounds list their answers in id order; `rank` rounds in rank order.
// Rounds 9 and 10 draw their answers in the game; only their count is written.
const ROUNDS = [
  { key: 'borders_de', source: 'shapes', set: f => f.neighbours.get('DE') },
  { key: 'borders_cn', source: 'shapes', set: f => f.neighbours.get('CN') },
  { key: 'equator', source: 'shapes', set: f => f.crossing(0) },
  { key: 'tropic_cancer', source: 'shapes', set: f => f.crossing(TROPIC_DEG) },
  { key: 'tropic_capricorn', source: 'shapes', set: f => f.crossing(-TROPIC_DEG) },
  { key: 'landlocked_africa', source: 'shapes', set: f => f.rows.filter(r => r.continent === '002' && f.coastKm.get(r.code) === 0) },
  { key: 'spanish', source: 'CLDR territoryInfo', set: f => f.rows.filter(r => f.official(r.code, 'es')) },
  { key: 'euro', source: 'CLDR currencyData', set: f => f.rows.filter(r => f.usesCurrency(r.code, 'EUR')) },
  { key: 'random7', source: 'random', random: 7 },
  { key: 'random15', source: 'random', random: 15 },
  { key: 'gdp', source: 'CLDR territoryInfo', top: 20, value: f => r => f.gdpBillions(r.code) },
  { key: 'gdp_per_person', source: 'CLDR territoryInfo', top: 20, value: f => r => f.gdp(r.code) / f.population(r.code) },
  { key: 'density', source: 'CLDR territoryInfo + shapes', top: 20, value: f => r => f.population(r.code) / f.area.get(r.code) },
  { key: 'coast', source: 'shapes', top: 15, value: f => r => f.coastKm.get(r.code) },
  { key: 'population', source: 'CLDR territoryInfo', top: 30, value: f => r => f.population(r.code) },
  { key: 'population_africa', source: 'CLDR territoryInfo', top: 15, continent: '002', value: f => r => f.population(r.code) },
  { key: 'population_americas', source: 'CLDR territoryInfo', top: 15, continent: '019', value: f => r => f.population(r.code) },
  { key: 'land_borders', source: 'shapes', top: 15, value: f => r => f.borderKm.get(r.code) },
  { key: 'area', source: 'shapes', top: 30, value: f => r => f.area.get(r.code) },
  { key: 'area_europe', source: 'shapes', top: 15, continent: '150', value: f => r => f.area.get(r.code) },
  { key: 'area_africa', source: 'shapes', top: 15, continent: '002', value: f => r => f.area.get(r.code) },
  { key: 'area_americas', source: 'shapes', top: 15, continent: '019', value: f => r => f.area.get(r.code) },
  { key: 'area_asia', source: 'shapes', top: 15, continent: '142', value: f => r => f.area.get(r.code) },
  { key: 'area_oceania', source: 'shapes', top: 10, continent: '009', value: f => r => f.area.get(r.code) },
  { key: 'area_island', source: 'shapes', top: 15, only: f => r => f.borderKm.get(r.code) === 0, value: f => r => f.area.get(r.code) },
];

const lengthKm = coordinates => geoLength({ type: 'LineString', coordinates }) * EARTH_RADIUS_KM;

// Facts about every row that the questions are asked from.
function facts(rows, shapes) {
  const { byRow, topology, arcs } = shapes;
  const neighbours = new Map(rows.map(r => [r.code, new Set()]));
  const coastKm = new Map(rows.map(r => [r.code, 0]));
  const borderKm = new Map(rows.map(r => [r.code, 0]));
  const withArcs = new Set();
  for (const [arc, owners] of arcs) {
    const km = lengthKm(topojson.feature(topology, { type: 'LineString', arcs: [arc] }).geometry.coordinates);
    const distinct = [...new Set(owners)];
    for (const o of distinct) {
      if (!coastKm.has(o)) continue;
      withArcs.add(o);
      // An arc between a row and a piece merged into it is neither coast nor border.
      if (owners.length === 1) coastKm.set(o, coastKm.get(o) + km);
      else if (distinct.length > 1) borderKm.set(o, borderKm.get(o) + km);
      for (const other of distinct) if (other !== o && neighbours.has(other)) neighbours.get(o).add(other);
    }
  }
  // Rows from the 10m set (single islands) have no arcs here: their whole outline is coast.
  for (const r of rows) {
    if (withArcs.has(r.code)) continue;
    coastKm.set(r.code, byRow.get(r.code).flat().reduce((s, ring) => s + lengthKm(ring), 0));
  }
  const area = new Map(rows.map(r => [r.code, areaKm2(byRow.get(r.code))]));
  const info = loadTerritoryInfo();
  const currencies = loadCurrencyData();
  const cldrNumber = (code, field) => step(code, `CLDR ${field}`, () => {
    const v = Number(info[code]?.[field]);
    if (!(v > 0)) throw new Error(`CLDR territoryInfo has no ${field}`);
    return v;
  });
  const byCode = new Map(rows.map(r => [r.code, r]));
  return {
    rows,
    neighbours: new Map([...neighbours].map(([code, set]) => [code, [...set].map(c => byCode.get(c))])),
    coastKm, borderKm, area,
    crossing: lat => rows.filter(r => byRow.get(r.code).some(p => {
      const lats = p[0].map(v => v[1]);
      return Math.min(...lats) < lat && Math.max(...lats) > lat;
    })),
    official: (code, language) => ['official', 'de_facto_official'].includes(info[code]?.languagePopulation?.[language]?._officialStatus),
    // Legal tender today: an entry without an end date that is not marked as not tender.
    usesCurrency: (code, currency) => (currencies[code] ?? []).some(e => e[currency] && !e[currency]._to && e[currency]._tender !== 'false'),
    population: code => cldrNumber(code, '_population'),
    gdp: code => cldrNumber(code, '_gdp'),
    gdpBillions: code => cldrNumber(code, '_gdp') / 1e9,
  };
}

function roundPoints(round, count) {
  if (!round.top) return ANSWER_POINTS * count;
  return RANK_POINTS.slice(0, count).reduce((s, p) => s + p, 0);
}

// Stage targets: rounds 1 to 10 score in hundreds, so their targets are whole hundreds; ranking rounds tens.
function targets(round, count) {
  const full = roundPoints(round, count);
  const unit = round.top ? 10 : ANSWER_POINTS;
  return Array.from({ length: STAGES }, (_, i) => Math.max(unit, Math.floor((TARGET_SHARE(i + 1) * full) / unit) * unit));
}

// Returns { tables: [file name, text][], questionKeys, report }.
export function buildChallenge(rows, shapes) {
  const f = facts(rows, shapes);
  const columns = ROUNDS.map((round, i) => step(`round ${i + 1}`, `challenge ${round.key}`, () => {
    if (round.random) return { round, ids: [], values: [], count: round.random };
    if (round.set) {
      const ids = round.set(f).map(r => r.id).sort((a, b) => a - b);
      if (!ids.length) throw new Error('no answers');
      return { round, ids, values: [], count: ids.length };
    }
    const value = round.value(f);
    const ranked = rows
      .filter(r => !round.continent || r.continent === round.continent)
      .filter(r => !round.only || round.only(f)(r))
      .map(r => ({ r, v: Math.round(value(r)) }))
      .sort((a, b) => b.v - a.v || a.r.english.localeCompare(b.r.english, 'en'));
    if (ranked.length < round.top) throw new Error(`only ${ranked.length} countries to rank, ${round.top} asked`);
    const top = ranked.slice(0, Math.min(round.top, MAX_RANKED));
    for (const { r, v } of top) {
      if (!(v > 0) || v > 2147483647) throw new BuildError(`${r.code} (${r.english})`, `challenge ${round.key}`, `value ${v} outside 1..2147483647`);
    }
    return { round, ids: top.map(t => t.r.id), values: top.map(t => t.v), count: top.length };
  }));

  const depth = Math.max(...columns.map(c => c.ids.length));
  const row = (label, cell) => [label, ...columns.map(cell)].join(',');
  const q = [
    row('question', c => `challenge.q.${c.round.key}`),
    row('source', c => c.round.source),
    row('answers', c => c.count),
  ];
  const answers = [], ranks = [];
  for (let k = 0; k < depth; k++) {
    answers.push(row(k + 1, c => c.ids[k] ?? ''));
    ranks.push(row(k + 1, c => c.values[k] ?? ''));
  }
  const stageTargets = columns.map(c => targets(c.round, c.count));
  const cdn = [row('full', c => roundPoints(c.round, c.count))];
  for (let s = 1; s <= STAGES; s++) cdn.push(row(s, (c, i) => stageTargets[i][s - 1]));

  const text = lines => lines.join('\n') + '\n';
  const report = columns.map((c, i) => {
    const names = c.ids.map(id => rows[id].lower).join(' ');
    return `round ${i + 1} ${c.round.key}: ${c.count}${names ? ` (${names})` : ''}`;
  });
  return {
    tables: [
      ['data/challenge_question.csv', text(q)],
      ['data/challenge_answer.csv', text(answers)],
      ['data/challenge_rank.csv', text(ranks)],
      ['data/challenge_target.csv', text(cdn)],
    ],
    questionKeys: columns.map(c => `challenge.q.${c.round.key}`),
    report,
  };
}
