// The figures the challenge teaches, from official statistics: areas, coastlines and land borders from the
// World Factbook, population and GDP from the World Bank. Our shapes are never measured for them.
import fs from 'node:fs';
import { createRequire } from 'node:module';
import { BuildError } from './errors.js';

const require = createRequire(import.meta.url);
const here = new URL('..', import.meta.url);
const factbookCodes = JSON.parse(fs.readFileSync(new URL('overrides/factbook.json', here), 'utf8'));

export const FACTBOOK_YEAR = 2015;
export const POPULATION_YEAR = 2024;
export const GDP_YEAR = 2023;
// The World Bank's own code where it is not the row's alpha-3 code.
const WORLD_BANK_CODE = { XKK: 'XKX' };
// Rows the World Bank does not list; their population is CLDR's.
export const POPULATION_FROM_CLDR = ['TW', 'VA'];

const asList = v => (Array.isArray(v) ? v : [v]);
const simplify = text => text.normalize('NFKD').replace(/[\u0300-\u036f]/g, '').toLowerCase()
  .replace(/&/g, 'and').replace(/^the /, '').replace(/[^a-z]/g, '');

const factbookFiles = (() => {
  const dir = require.resolve('factbook.json/package.json').replace(/package\.json$/, '');
  const files = new Map();
  for (const region of fs.readdirSync(dir, { withFileTypes: true })) {
    if (!region.isDirectory()) continue;
    for (const f of fs.readdirSync(dir + region.name)) if (f.endsWith('.json')) files.set(f.slice(0, -5), `${dir}${region.name}/${f}`);
  }
  return files;
})();

const FIGURE = /([\d,]+(?:\.\d+)?)( million)? (sq )?km\b/;
const number = m => Number(m[1].replace(/,/g, '')) * (m[2] ? 1e6 : 1);

// "2,381,741 sq km", "1.284 million sq km", "0 km (landlocked)": the leading figure, in the unit asked; a list of
// parts ("Caribbean Sea 669 km; Gulf of Fonseca 163 km") is summed.
function figure(text, unit) {
  const wanted = m => m && Boolean(m[3]) === (unit === 'km2');
  const lead = new RegExp('^' + FIGURE.source).exec(text ?? '');
  if (wanted(lead)) return number(lead);
  const parts = (text ?? '').split('; ').map(p => new RegExp(`^[A-Z][^\\d;]* ${FIGURE.source}$`).exec(p));
  if (text && parts.every(wanted)) return parts.reduce((sum, m) => sum + number(m), 0);
  throw new Error(`no figure in ${JSON.stringify(text)}`);
}

// A field given whole ({ text }), as a total ({ total: { text } }) or in parts ({ "French Guiana - total": ... }).
function fieldText(field) {
  if (field?.text) return field.text;
  if (field?.total?.text) return field.total.text;
  const parts = Object.entries(field ?? {}).filter(([k]) => k.endsWith(' - total')).map(([, v]) => v.text);
  return parts.length ? parts.join('; ') : undefined;
}

// One Factbook profile, checked to be the country the table pairs with the row.
function factbookProfile(row, gec, expectedName) {
  const tag = `${row.code} (${row.english})`;
  const file = factbookFiles.get(gec);
  if (!file) throw new BuildError(tag, 'World Factbook', `no profile ${gec}`);
  const profile = JSON.parse(fs.readFileSync(file, 'utf8'));
  const name = profile.Government?.['Country name'] ?? {};
  const forms = ['conventional short form', 'conventional long form'].map(k => name[k]?.text ?? '');
  if (!forms.some(f => simplify(f) === simplify(expectedName))) {
    throw new BuildError(tag, 'World Factbook', `profile ${gec} is ${forms.filter(f => f && f !== 'none').join(' / ')}, not ${expectedName}`);
  }
  const g = profile.Geography ?? {};
  const read = (what, text, unit) => {
    try {
      return figure(text, unit);
    } catch (e) {
      throw new BuildError(tag, `World Factbook ${what}`, `${gec}: ${e.message}`);
    }
  };
  return {
    area: read('area', g.Area?.total?.text, 'km2'),
    coast: read('coastline', fieldText(g.Coastline), 'km'),
    border: read('land boundaries', fieldText(g['Land boundaries']), 'km'),
  };
}

// code -> { area (km², total: land and inland water), coast (km), border (km) }; a row made of several profiles
// (Palestine: the West Bank and the Gaza Strip) sums them.
export function loadFactbook(rows) {
  const out = new Map();
  for (const row of rows) {
    const gecs = factbookCodes.codes[row.code];
    if (!gecs) throw new BuildError(`${row.code} (${row.english})`, 'World Factbook', 'no code in overrides/factbook.json');
    const names = asList(factbookCodes.names[row.code] ?? row.english);
    const parts = asList(gecs).map((gec, i) => factbookProfile(row, gec, names[i] ?? row.english));
    out.set(row.code, {
      area: parts.reduce((s, p) => s + p.area, 0),
      coast: parts.reduce((s, p) => s + p.coast, 0),
      border: parts.reduce((s, p) => s + p.border, 0),
    });
  }
  return out;
}

// A World Bank CSV (Country Name, Country Code, Year, Value; names with a comma are quoted) -> code -> year -> value.
function readWorldBank(file) {
  const table = new Map();
  const lines = fs.readFileSync(new URL(`world-bank/${file}`, here), 'utf8').split(/\r?\n/).slice(1);
  for (const line of lines) {
    if (!line) continue;
    const m = /^(?:"[^"]*"|[^,]*),([A-Z0-9]{3}),(\d{4}),([^,]*)$/.exec(line);
    if (!m) throw new BuildError('World Bank', file, `line not understood: ${line}`);
    if (m[3] === '') continue;
    if (!table.has(m[1])) table.set(m[1], new Map());
    table.get(m[1]).set(Number(m[2]), Number(m[3]));
  }
  return table;
}

// Returns { population, population2023, gdp }: maps code -> value (GDP in current US$). A row lacking a figure of
// the year is absent from the map; the caller decides whether that stops the build.
export function loadWorldBank(rows) {
  const pop = readWorldBank('worldbank-population.csv');
  const gdp = readWorldBank('worldbank-gdp-current-usd.csv');
  const pick = (table, year) => new Map(rows.flatMap(r => {
    const v = table.get(WORLD_BANK_CODE[r.alpha3] ?? r.alpha3)?.get(year);
    return v > 0 ? [[r.code, v]] : [];
  }));
  return { population: pick(pop, POPULATION_YEAR), populationGdpYear: pick(pop, GDP_YEAR), gdp: pick(gdp, GDP_YEAR) };
}
