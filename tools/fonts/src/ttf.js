'use strict';
// Reads what the tool needs from a TrueType file: the characters it maps (cmap formats 4 and 12).

function tables(buf) {
  // The table count sits at byte 4 and the 16-byte records start at byte 12, so the second is at
  // 28. Each holds a tag, a checksum (skipped here), an offset from the start of the file and a
  // length.
  const count = buf.readUInt16BE(4);
  const out = {};
  for (let i = 0; i < count; i++) {
    const at = 12 + i * 16;
    out[buf.toString('latin1', at, at + 4)] = { offset: buf.readUInt32BE(at + 8), length: buf.readUInt32BE(at + 12) };
  }
  return out;
}

function codepoints(buf) {
  const cmap = tables(buf).cmap;
  if (!cmap) throw new Error('no cmap table');
  // Subtable offsets count from the start of the cmap table; adding base turns them into file
  // positions.
  const base = cmap.offset;
  const subtables = [];
  for (let i = 0, n = buf.readUInt16BE(base + 2); i < n; i++) {
    const at = base + 4 + i * 8;
    subtables.push({ platform: buf.readUInt16BE(at), encoding: buf.readUInt16BE(at + 2), offset: base + buf.readUInt32BE(at + 4) });
  }
  // Keeps the Unicode encodings: platform 0, and platform 3 with encoding 1 (the basic plane) or
  // 10 (the full range). The characters of all kept subtables are united in one set; those in
  // formats other than 4 and 12 add nothing.
  const unicode = subtables.filter((s) => s.platform === 0 || (s.platform === 3 && (s.encoding === 1 || s.encoding === 10)));
  const set = new Set();
  for (const s of unicode) {
    const format = buf.readUInt16BE(s.offset);
    if (format === 4) readFormat4(buf, s.offset, set);
    else if (format === 12) readFormat12(buf, s.offset, set);
  }
  return set;
}

function readFormat4(buf, at, set) {
  // Twice the segment count, which is also the byte length of each parallel array. With segX2 = 8
  // there are 4 segments: ends begin at + 14, starts at + 24 (after 2 bytes of padding), deltas at
  // + 32 and range offsets at + 40.
  const segX2 = buf.readUInt16BE(at + 6);
  const ends = at + 14;
  const starts = ends + segX2 + 2;
  const deltas = starts + segX2;
  const rangeOffsets = deltas + segX2;
  for (let i = 0; i < segX2 / 2; i++) {
    const end = buf.readUInt16BE(ends + i * 2);
    const start = buf.readUInt16BE(starts + i * 2);
    const delta = buf.readInt16BE(deltas + i * 2);
    const ro = buf.readUInt16BE(rangeOffsets + i * 2);
    // 0xffff is left out because the format's closing segment holds it as an end marker.
    for (let c = start; c <= end && c !== 0xffff; c++) {
      let glyph;
      // Glyph numbers wrap at 65536: character 65 with delta -29 gives glyph 36.
      if (ro === 0) glyph = (c + delta) & 0xffff;
      else {
        // A range offset counts from its own position in the file, not from the start of the
        // table. For i = 1, ro = 4 and the third character of the segment, the glyph is read at
        // rangeOffsets + 2 + 4 + 4.
        const g = buf.readUInt16BE(rangeOffsets + i * 2 + ro + (c - start) * 2);
        // Zero means no glyph, and must be tested before the delta is added, which would turn it
        // into a real number.
        glyph = g === 0 ? 0 : (g + delta) & 0xffff;
      }
      if (glyph !== 0) set.add(c);
    }
  }
}

function readFormat12(buf, at, set) {
  const groups = buf.readUInt32BE(at + 12);
  for (let i = 0; i < groups; i++) {
    const g = at + 16 + i * 12;
    const start = buf.readUInt32BE(g);
    const end = buf.readUInt32BE(g + 4);
    const firstGlyph = buf.readUInt32BE(g + 8);
    // Glyph numbers run on from firstGlyph, so only a group starting at glyph 0 has a character to
    // leave out, its first.
    for (let c = start; c <= end; c++) if (firstGlyph + (c - start) !== 0) set.add(c);
  }
}

module.exports = { codepoints };
