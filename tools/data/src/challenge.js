// The challenge question tables: the 25 rounds of every stage, their answers, ranking values and
// target scores. Topology (neighbours, coasts, the equator and the tropics) comes from our shapes; every figure
// (area, coastline, land border, population, GDP) from an official statistic, never from our outlines.
import { BuildError, step } from './errors.js';
import { loadCurrencyData, loadTerritoryInfo } from './sources.js';
import { FACTBOOK_YEAR, GDP_YEAR, POPULATION_FROM_CLDR, POPULATION_YEAR, loadWorldBank } from './statistics.js';

export const STAGES = 9;
// The tropics lie at the mean obliquity of the ecliptic, which drifts by about 0.013° a century: the IAU 2006
// precession model's value at J2025.0 (84,369.697″), to the four places our 50m shapes can tell apart.
export const TROPIC_DEG = 23.4360;
const TROPIC_SOURCE = `the tropics at ${TROPIC_DEG.toFixed(4)}° (IAU 2006 precession: mean obliquity of the ecliptic at J2025.0)`;
// Points of a right answer in rounds 1 to 10, and of the ranks in rounds 11 to 25 (index = rank - 1).
const ANSWER_POINTS = 100;
const RANK_POINTS = [300, 250, 200, 180, 170, 160, 150, 140, 130, 120, 80, 70, 60, 50, 40,
  ...Array(5).fill(20), ...Array(5).fill(10), ...Array(5).fill(5), ...Array(10).fill(4),
  ...Array(10).fill(3), ...Array(10).fill(2), ...Array(10).fill(1)];
export const MAX_RANKED = RANK_POINTS.length; // 70
// Target of stage s = this share of the points the round can give, rising from stage 1 to stage 9.
const TARGET_SHARE = s => 0.3 + 0.05 * (s - 1);

// Source lines (row 1 of the question table; a cell holds no comma).
const SHAPES = 'Natural Earth 4.1.0 (2018) 1:50m shapes';
const FACTBOOK = `CIA World Factbook ${FACTBOOK_YEAR}`;
const POPULATION = `World Bank WDI SP.POP.TOTL ${POPULATION_YEAR} (Taiwan and the Holy See: CLDR 48)`;
const GDP = `World Bank WDI NY.GDP.MKTP.CD ${GDP_YEAR} (current US$ at market exchange rates)`;
const AREA = `${FACTBOOK} total area (land and inland water)`;

// Round r is ROUNDS[r - 1]. `set` rounds list their answers in id order; `rank` rounds in rank order.
// Rounds 9 and 10 draw their answers in the game; only their count is written.
const ROUNDS = [
  { key: 'borders_de', source: SHAPES, set: f => f.neighbours.get('DE') },
  { key: 'borders_cn', source: SHAPES, set: f => f.neighbours.get('CN') },
  { key: 'equator', source: SHAPES, set: f => f.crossing(0) },
  { key: 'tropic_cancer', source: `${SHAPES}; ${TROPIC_SOURCE}`, set: f => f.crossing(TROPIC_DEG) },
  { key: 'tropic_capricorn', source: `${SHAPES}; ${TROPIC_SOURCE}`, set: f => f.crossing(-TROPIC_DEG) },
  { key: 'landlocked_africa', source: SHAPES, set: f => f.rows.filter(r => r.continent === '002' && !f.hasCoast.has(r.code)) },
  { key: 'spanish', source: 'CLDR 48 territoryInfo (2025)', set: f => f.rows.filter(r => f.official(r.code, 'es')) },
  { key: 'euro', source: 'CLDR 48 currencyData (2025)', set: f => f.rows.filter(r => f.usesCurrency(r.code, 'EUR')) },
  { key: 'random7', source: 'random', random: 7 },
  { key: 'random15', source: 'random', random: 15 },
  { key: 'gdp', source: GDP, top: 20, value: f => r => f.gdp(r.code) / 1e9 },
  {
    key: 'gdp_per_person', source: `World Bank WDI ${GDP_YEAR}: NY.GDP.MKTP.CD / SP.POP.TOTL (current US$)`, top: 20,
    value: f => r => f.gdp(r.code) / f.populationGdpYear(r.code),
  },
  { key: 'density', source: `${POPULATION} / ${AREA}`, top: 20, value: f => r => f.population(r.code) / f.area(r.code) },
  { key: 'coast', source: `${FACTBOOK} coastline`, top: 15, value: f => r => f.coast(r.code) },
  { key: 'population', source: POPULATION, top: 30, value: f => r => f.population(r.code) },
  { key: 'population_africa', source: POPULATION, top: 15, continent: '002', value: f => r => f.population(r.code) },
  { key: 'population_americas', source: POPULATION, top: 15, continent: '019', value: f => r => f.population(r.code) },
  { key: 'land_borders', source: `${FACTBOOK} land boundaries`, top: 15, value: f => r => f.border(r.code) },
  { key: 'area', source: AREA, top: 30, value: f => r => f.area(r.code) },
  { key: 'area_europe', source: AREA, top: 15, continent: '150', value: f => r => f.area(r.code) },
  { key: 'area_africa', source: AREA, top: 15, continent: '002', value: f => r => f.area(r.code) },
  { key: 'area_americas', source: AREA, top: 15, continent: '019', value: f => r => f.area(r.code) },
  { key: 'area_asia', source: AREA, top: 15, continent: '142', value: f => r => f.area(r.code) },
  { key: 'area_oceania', source: AREA, top: 10, continent: '009', value: f => r => f.area(r.code) },
  {
    key: 'area_island', source: `${AREA}; no land border: ${SHAPES}`, top: 15,
    only: f => r => f.neighbours.get(r.code).length === 0, value: f => r => f.area(r.code),
  },
];

// Facts about every row that the questions are asked from. A figure is undefined where the source has none:
// such a row is left out of that ranking and named in the build's report.
function facts(rows, shapes, factbook) {
  const { byRow, arcs } = shapes;
  const neighbours = new Map(rows.map(r => [r.code, new Set()]));
  const hasCoast = new Set();
  const withArcs = new Set();
  for (const [, owners] of arcs) {
    const distinct = [...new Set(owners)];
    for (const o of distinct) {
      if (!neighbours.has(o)) continue;
      withArcs.add(o);
      // An arc used once is coast; one between a row and a piece merged into it is neither coast nor border.
      if (owners.length === 1) hasCoast.add(o);
      for (const other of distinct) if (other !== o && neighbours.has(other)) neighbours.get(o).add(other);
    }
  }
  // Rows from the 10m set (single islands) have no arcs here: their whole outline is coast.
  for (const r of rows) if (!withArcs.has(r.code)) hasCoast.add(r.code);

  const worldBank = loadWorldBank(rows);
  const info = loadTerritoryInfo();
  const currencies = loadCurrencyData();
  const cldrPopulation = code => step(code, 'CLDR population', () => {
    const v = Number(info[code]?._population);
    if (!(v > 0)) throw new Error('CLDR territoryInfo has no _population');
    return v;
  });
  const population = new Map(rows.map(r => [r.code, step(`${r.code} (${r.english})`, `World Bank population ${POPULATION_YEAR}`, () => {
    if (POPULATION_FROM_CLDR.includes(r.code)) return cldrPopulation(r.code);
    const v = worldBank.population.get(r.code);
    if (!v) throw new Error('no figure');
    return v;
  })]));
  const byCode = new Map(rows.map(r => [r.code, r]));
  return {
    rows,
    neighbours: new Map([...neighbours].map(([code, set]) => [code, [...set].map(c => byCode.get(c))])),
    hasCoast,
    crossing: lat => rows.filter(r => byRow.get(r.code).some(p => {
      const lats = p[0].map(v => v[1]);
      return Math.min(...lats) < lat && Math.max(...lats) > lat;
    })),
    official: (code, language) => ['official', 'de_facto_official'].includes(info[code]?.languagePopulation?.[language]?._officialStatus),
    // Legal tender today: an entry without an end date that is not marked as not tender.
    usesCurrency: (code, currency) => (currencies[code] ?? []).some(e => e[currency] && !e[currency]._to && e[currency]._tender !== 'false'),
    area: code => factbook.get(code).area,
    coast: code => factbook.get(code).coast,
    border: code => factbook.get(code).border,
    population: code => population.get(code),
    populationGdpYear: code => worldBank.populationGdpYear.get(code),
    gdp: code => worldBank.gdp.get(code),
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

// `factbook` is loadFactbook's map. Returns { tables: [file name, text][], questionKeys, lacking, report }.
export function buildChallenge(rows, shapes, factbook) {
  const f = facts(rows, shapes, factbook);
  const columns = ROUNDS.map((round, i) => step(`round ${i + 1}`, `challenge ${round.key}`, () => {
    if (round.random) return { round, ids: [], values: [], count: round.random };
    if (round.set) {
      const ids = round.set(f).map(r => r.id).sort((a, b) => a - b);
      if (!ids.length) throw new Error('no answers');
      return { round, ids, values: [], count: ids.length };
    }
    const value = round.value(f);
    const candidates = rows
      .filter(r => !round.continent || r.continent === round.continent)
      .filter(r => !round.only || round.only(f)(r))
      .map(r => ({ r, v: Math.round(value(r)) }));
    // A row without a figure in the source (NaN) is left out and named.
    const lacking = candidates.filter(c => Number.isNaN(c.v)).map(c => c.r);
    const ranked = candidates
      .filter(c => !Number.isNaN(c.v))
      .sort((a, b) => b.v - a.v || a.r.english.localeCompare(b.r.english, 'en'));
    if (ranked.length < round.top) throw new Error(`only ${ranked.length} countries to rank, ${round.top} asked`);
    const top = ranked.slice(0, Math.min(round.top, MAX_RANKED));
    for (const { r, v } of top) {
      if (!(v > 0) || v > 2147483647) throw new BuildError(`${r.code} (${r.english})`, `challenge ${round.key}`, `value ${v} outside 1..2147483647`);
    }
    return { round, ids: top.map(t => t.r.id), values: top.map(t => t.v), count: top.length, lacking };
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
    const names = c.ids.map((id, k) => rows[id].lower + (c.values.length ? ` ${c.values[k]}` : '')).join(c.values.length ? ', ' : ' ');
    const lacking = c.lacking?.length ? `; no figure: ${c.lacking.map(r => r.lower).join(' ')}` : '';
    return `round ${i + 1} ${c.round.key}: ${c.count}${names ? ` (${names})` : ''}${lacking}`;
  });
  return {
    tables: [
      ['data/challenge_question.csv', text(q)],
      ['data/challenge_answer.csv', text(answers)],
      ['data/challenge_rank.csv', text(ranks)],
      ['data/challenge_target.csv', text(cdn)],
    ],
    questionKeys: columns.map(c => `challenge.q.${c.round.key}`),
    // Rows that a ranking round leaves out for want of a figure, by round key.
    lacking: new Map(columns.filter(c => c.lacking?.length).map(c => [c.round.key, c.lacking])),
    report,
  };
}
