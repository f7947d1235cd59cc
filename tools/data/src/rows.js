// The 197 rows: which territories, their names in every locale, regions and sort positions.
import fs from 'node:fs';
import { BuildError, step } from './errors.js';
import { LOCALES, loadCodeMappings, loadTerritoryContainment, loadTerritoryNames } from './sources.js';

const here = new URL('..', import.meta.url);
const names = JSON.parse(fs.readFileSync(new URL('overrides/names.json', here), 'utf8'));
const jaReadings = JSON.parse(fs.readFileSync(new URL('overrides/ja-readings.json', here), 'utf8'));

// Taiwan is the one extra row, after the 196 that every list shows.
export const EXTRA_ROW = 'TW';
/**
 * Together with the 193 UN members checked in buildRows and the one EXTRA_ROW, these three make
 * 193 + 3 + 1 = 197 rows.
 */
const NON_MEMBERS = ['VA', 'PS', 'XK'];

// Skipped sort position per language index (row 196 takes it).
export const NARABI_SKIP = [171, 97, 68, 88, 164, 177, 179, 170, 179, 178, 54, 176, 22];

// Top M49 areas to game regions: Europe 1, America 2, Africa 3, Asia and Oceania 4.
const CONTINENT_REGION = { '150': 1, '019': 2, '002': 3, '142': 4, '009': 4 };

const HAN = /[\u3400-\u9fff\uf900-\ufaff]/;

/**
 * Later steps override earlier ones: CLDR's alternative form if the overrides ask for one, then a
 * whole replacement name, then bracket stripping, then piecewise replacements. The CLDR lookup
 * comes first, so a territory CLDR does not name fails even when a whole replacement exists.
 */
function territoryName(table, code, locale) {
  const alt = names.alt[code];
  let text = (alt && table[`${code}-alt-${alt}`]) || table[code];
  if (!text) throw new Error(`CLDR has no ${locale} name`);
  const whole = names.names[locale]?.[code];
  if (whole) text = whole;
  if (names.stripBracketed.includes(code)) text = text.replace(/\s*[(（].*?[)）]\s*$/u, '');
  for (const [from, to] of names.replace[locale] ?? []) text = text.split(from).join(to);
  text = text.replace(/\s+/gu, ' ').trim();
  if (text.includes('\t') || text.includes('\n')) throw new Error(`${locale} name has a control character`);
  return text;
}

// The top M49 area holding the territory: '150' Europe, '019' Americas, '002' Africa, '142' Asia, '009' Oceania.
function continentOf(code, containment) {
  // Inverts the containment table into child -> parent links. Grouping entries and non-numeric
  // keys such as UN are left out, because a territory listed there too would get a parent that
  // leads to no continent.
  const parent = {};
  for (const [key, value] of Object.entries(containment)) {
    if (!/^\d{3}$/.test(key) || value._grouping) continue;
    for (const child of value._contains) parent[child] = key;
  }
  let at = code;
  // Climbs until it meets a key of CONTINENT_REGION, e.g. FR -> 155 -> 150. The step limit turns a
  // loop in the data into the error below instead of a hang.
  for (let guard = 0; guard < 8 && at; guard++) {
    if (CONTINENT_REGION[at]) return at;
    at = parent[at];
  }
  throw new Error('no continent in CLDR territory containment');
}

export function buildRows() {
  const containment = loadTerritoryContainment();
  const mappings = loadCodeMappings();
  const members = containment.UN?._contains;
  // The fixed index 196 and the slice of 196 further down rely on this count, so a change in
  // CLDR's list stops the build here.
  if (!members || members.length !== 193) {
    throw new BuildError('UN', 'rows', `CLDR lists ${members?.length ?? 0} UN members, expected 193`);
  }
  const tables = LOCALES.map(l => loadTerritoryNames(l.cldr));
  const codes = [...members, ...NON_MEMBERS, EXTRA_ROW];
  const rows = codes.map(code => step(code, 'names', () => {
    const localNames = LOCALES.map((l, i) => territoryName(tables[i], code, l.code));
    return {
      code,
      key: `country.${code.toLowerCase()}`,
      lower: code.toLowerCase(),
      alpha3: step(code, 'alpha-3 code', () => {
        const a3 = mappings[code]?._alpha3;
        if (!a3) throw new Error('CLDR has no alpha-3 code');
        return a3;
      }),
      names: localNames,
      english: localNames[0],
      continent: step(code, 'region', () => continentOf(code, containment)),
    };
  }));
  for (const r of rows) r.region = CONTINENT_REGION[r.continent];
  for (const r of rows) {
    if (r.english.includes(',')) throw new BuildError(r.code, 'names', `English name "${r.english}" has a comma`);
  }

  const english = new Intl.Collator('en');
  // The id is the row's place in English alphabetical order. The extra row stays out of the sort
  // and is appended, which fixes its id at 196 whatever its name.
  const main = rows.filter(r => r.code !== EXTRA_ROW).sort((a, b) => english.compare(a.english, b.english));
  const ordered = [...main, rows.find(r => r.code === EXTRA_ROW)];
  ordered.forEach((r, id) => { r.id = id; });

  LOCALES.forEach((locale, li) => {
    const seen = new Map();
    for (const r of ordered) {
      // Maps each name to the row that used it first, so two rows that read the same in one locale
      // stop the build.
      const other = seen.get(r.names[li]);
      if (other) throw new BuildError(`${r.code} (${r.english})`, 'names', `${locale.code} name "${r.names[li]}" is also ${other}'s`);
      seen.set(r.names[li], r.code);
    }
    const collator = new Intl.Collator(locale.code);
    const sortKey = r => {
      // Only Japanese names containing kanji need a reading: their characters do not tell how they
      // sound, while a kana name is its own sort key.
      if (locale.code !== 'ja' || !HAN.test(r.names[li])) return r.names[li];
      const reading = jaReadings[r.code];
      if (!reading) throw new BuildError(`${r.code} (${r.english})`, 'Japanese reading', `"${r.names[li]}" uses kanji and has no reading in overrides/ja-readings.json`);
      return reading;
    };
    // Names that the locale's collator ranks as equal fall back to English order, which keeps the
    // result settled.
    const listed = ordered.slice(0, 196).map(r => ({ r, key: sortKey(r) }))
      .sort((a, b) => collator.compare(a.key, b.key) || english.compare(a.r.english, b.r.english));
    // The index li picks the locale, its skipped position, and the slot in each row's names and
    // sort arrays, so LOCALES and NARABI_SKIP must keep the same order.
    const skip = NARABI_SKIP[li];
    // Leaves a gap at the skipped position. For English, with skip 171, k = 170 stays 170, k = 171
    // becomes 172 and the last, k = 195, becomes 196; row 196 then takes 171, so 0 to 196 are each
    // used once.
    listed.forEach((entry, k) => { (entry.r.sort ??= [])[li] = k < skip ? k : k + 1; });
    // Called only for its check: the extra row is placed without sorting, but a kanji name lacking
    // a reading must still fail.
    sortKey(ordered[196]);
    (ordered[196].sort ??= [])[li] = skip;
  });
  return ordered;
}
