'use strict';
// Reads the texts of the game's string tables (assets/strings/<locale>/*.tsv), as the game reads them.
const fs = require('fs');
const path = require('path');

function unescape(text) {
  return text.replace(/\\(.)/g, (all, c) => (c === 'n' ? '\n' : c === 't' ? '\t' : c === '\\' ? '\\' : all));
}

function localeTexts(stringsDir, locale) {
  const dir = path.join(stringsDir, locale);
  if (!fs.existsSync(dir)) return [];
  const texts = [];
  for (const file of fs.readdirSync(dir).filter((f) => f.endsWith('.tsv')).sort()) {
    const lines = fs.readFileSync(path.join(dir, file), 'utf8').split(/\r?\n/);
    for (const line of lines) {
      if (line.length === 0 || line.startsWith('#')) continue;
      const tab = line.indexOf('\t');
      if (tab < 0) continue;
      texts.push(unescape(line.slice(tab + 1)));
    }
  }
  return texts;
}

// Every drawable codepoint of the texts; line breaks and tabs are layout, not glyphs.
function codepointsOf(texts) {
  const set = new Set();
  for (const t of texts) for (const ch of t) {
    const c = ch.codePointAt(0);
    if (c >= 0x20 && c !== 0x7f) set.add(c);
  }
  return set;
}

module.exports = { localeTexts, codepointsOf };
