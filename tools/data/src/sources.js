// Loads the packaged source data: Natural Earth shapes (world-atlas) and CLDR.
import fs from 'node:fs';
import { createRequire } from 'node:module';

/**
 * ES modules have no built-in require; this one is used for its resolve, which finds installed
 * packages by Node's own lookup.
 */
const require = createRequire(import.meta.url);

/**
 * Reads and parses the file anew on each call, so every caller gets its own object and repeated
 * calls repeat the work.
 */
function readJson(pkgPath) {
  return JSON.parse(fs.readFileSync(require.resolve(pkgPath), 'utf8'));
}

export function loadTopology(resolution) {
  return readJson(`world-atlas/countries-${resolution}.json`);
}

/**
 * Keyed by territory code; rows.js takes _alpha3 from the entries and shapes.js takes _numeric.
 */
export function loadCodeMappings() {
  return readJson('cldr-core/supplemental/codeMappings.json').supplemental.codeMappings;
}

export function loadTerritoryContainment() {
  return readJson('cldr-core/supplemental/territoryContainment.json').supplemental.territoryContainment;
}

export function loadTerritoryInfo() {
  return readJson('cldr-core/supplemental/territoryInfo.json').supplemental.territoryInfo;
}

export function loadCurrencyData() {
  return readJson('cldr-core/supplemental/currencyData.json').supplemental.currencyData.region;
}

// CLDR folder of each game locale (CLDR's `zh` is Simplified Chinese).
export const LOCALES = [
  { code: 'en', cldr: 'en' },
  { code: 'ja', cldr: 'ja' },
  { code: 'zh-Hans', cldr: 'zh' },
  { code: 'zh-Hant', cldr: 'zh-Hant' },
  { code: 'ru', cldr: 'ru' },
  { code: 'es', cldr: 'es' },
  { code: 'fr', cldr: 'fr' },
  { code: 'de', cldr: 'de' },
  { code: 'pt', cldr: 'pt' },
  { code: 'it', cldr: 'it' },
  { code: 'th', cldr: 'th' },
  { code: 'tr', cldr: 'tr' },
  { code: 'ko', cldr: 'ko' },
];

/**
 * Expects the cldr value of a LOCALES entry, not its code: Simplified Chinese is 'zh' here, not
 * 'zh-Hans'. The same string picks the folder and the key under main.
 */
export function loadTerritoryNames(cldrLocale) {
  const json = readJson(`cldr-localenames-full/main/${cldrLocale}/territories.json`);
  return json.main[cldrLocale].localeDisplayNames.territories;
}

/**
 * The code goes into the file name unchanged, so its letter case must match the package's files.
 */
export function flagPath(code) {
  const file = packageFile('svg-country-flags', `png250px/${code}.png`);
  if (!fs.existsSync(file)) throw new Error(`svg-country-flags has no png250px/${code}.png`);
  return file;
}

/**
 * Resolves the package's package.json and cuts that name off, leaving a folder path that ends in a
 * slash; the file must therefore be given without a leading one. Whether the file exists is not
 * checked here.
 */
export function packageFile(pkg, file) {
  const dir = require.resolve(`${pkg}/package.json`).replace(/package\.json$/, '');
  return dir + file;
}
