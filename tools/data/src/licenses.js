// The notices shipped with the data, gathered from the source packages.
import fs from 'node:fs';
import { packageFile } from './sources.js';

// [file name, text] pairs for assets/LICENSES/.
export function licenseFiles() {
  const files = [];
  const atlas = fs.readFileSync(packageFile('world-atlas', 'LICENSE'), 'utf8');
  files.push(['NaturalEarth.txt', [
    'Country shapes (assets/meshes/) are made from Natural Earth vector data, 1:50m and 1:10m',
    'Admin 0 countries, version 4.1.0 (https://www.naturalearthdata.com/). The challenge questions on',
    'neighbours, the equator and the tropics, landlocked and island countries, areas, coastlines and land',
    'borders (assets/data/challenge_*.csv) are computed from the same shapes.',
    '',
    'Natural Earth is in the public domain: "All versions of Natural Earth raster + vector map data',
    'found on this website are in the public domain. You may use the maps in any manner, including',
    'modifying the content and design, electronic dissemination, and offset printing."',
    '',
    'One change to the borders as Natural Earth draws them: Crimea, drawn there inside Russia, is drawn',
    'here as part of Ukraine, following United Nations General Assembly resolution 68/262 (2014), as',
    'most educational maps do. The two shapes share their border arcs, so the peninsula is moved whole',
    'and the neighbour questions follow.',
    '',
    'The data was taken from its TopoJSON packaging, world-atlas 2.0.2, under this notice:',
    '',
    atlas.trim(),
    '',
  ].join('\n')]);
  const unicode = fs.readFileSync(packageFile('cldr-core', 'LICENSE'), 'utf8');
  files.push(['Unicode-CLDR.txt', [
    'Country names (assets/strings/*/countries.tsv), sort orders, codes and regions in',
    'assets/data/countries.csv, and the challenge questions on official languages, the euro, population',
    'and gross domestic product (territoryInfo and currencyData, in assets/data/challenge_*.csv) are',
    'derived from the Unicode Common Locale Data Repository (CLDR) 48, packages cldr-core and',
    'cldr-localenames-full, under this licence:',
    '',
    unicode.trim(),
    '',
  ].join('\n')]);
  files.push(['Flags.txt', [
    'Flag images (assets/flags/) are the 250 px PNG renders of the svg-country-flags package 1.2.10',
    '(https://github.com/hjnilsson/country-flags), released as public domain. Its notice reads:',
    '',
    '"The source files were taken from Wikipedia and are not under copyright protection since flags',
    'are effectively in public domain (there may be other restrictions on how the flag can be used',
    'though)."',
    '',
  ].join('\n')]);
  return files;
}
