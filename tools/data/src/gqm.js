// The game's mesh file (GQM1): see docs/formats.md.
import fs from 'node:fs';

/**
 * Lays the mesh out as a 16-byte header, all positions, all normals, then all indices,
 * little-endian throughout. The 24 bytes per vertex are six 4-byte floats, so normals must hold as
 * many numbers as positions.
 */
export function encodeMesh({ positions, normals, indices }) {
  const vertexCount = positions.length / 3;
  // With 65535 vertices the largest index is 65534 and fits in two bytes; one vertex more switches
  // every index to four.
  const wide = vertexCount > 65535;
  const size = 16 + vertexCount * 24 + indices.length * (wide ? 4 : 2);
  const buf = Buffer.alloc(size);
  buf.write('GQM1', 0, 'ascii');
  buf.writeUInt16LE(1, 4);
  buf.writeUInt16LE(wide ? 1 : 0, 6);
  buf.writeUInt32LE(vertexCount, 8);
  buf.writeUInt32LE(indices.length, 12);
  let o = 16;
  for (const v of positions) { buf.writeFloatLE(v, o); o += 4; }
  for (const v of normals) { buf.writeFloatLE(v, o); o += 4; }
  for (const i of indices) {
    if (wide) { buf.writeUInt32LE(i, o); o += 4; } else { buf.writeUInt16LE(i, o); o += 2; }
  }
  return buf;
}

/**
 * Indices come back as 32-bit whatever their width in the file, so callers need not care; name
 * only serves the error text.
 */
export function decodeMesh(buf, name) {
  if (buf.length < 16 || buf.toString('ascii', 0, 4) !== 'GQM1') throw new Error(`${name}: not a GQM1 mesh`);
  const wide = (buf.readUInt16LE(6) & 1) === 1;
  const vertexCount = buf.readUInt32LE(8), indexCount = buf.readUInt32LE(12);
  // The length must match exactly, so cut-off or trailing bytes throw: 3 vertices and 3 narrow
  // indices need 16 + 72 + 6 = 94.
  if (buf.length !== 16 + vertexCount * 24 + indexCount * (wide ? 4 : 2)) throw new Error(`${name}: wrong size`);
  const positions = new Float32Array(vertexCount * 3), normals = new Float32Array(vertexCount * 3);
  const indices = new Uint32Array(indexCount);
  let o = 16;
  for (let i = 0; i < positions.length; i++, o += 4) positions[i] = buf.readFloatLE(o);
  for (let i = 0; i < normals.length; i++, o += 4) normals[i] = buf.readFloatLE(o);
  for (let i = 0; i < indexCount; i++, o += wide ? 4 : 2) indices[i] = wide ? buf.readUInt32LE(o) : buf.readUInt16LE(o);
  return { positions, normals, indices };
}

export function readMeshFile(file) {
  return decodeMesh(fs.readFileSync(file), file);
}
