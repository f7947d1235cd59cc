'use strict';
// 16-bit PCM mono WAV in and out.
const fs = require('fs');

function encodeWav(samples, sampleRate) {
  const n = samples.length;
  const buf = Buffer.alloc(44 + n * 2);
  buf.write('RIFF', 0, 'ascii');
  // The RIFF size leaves out the first eight bytes: 22050 samples make a file of 44144 bytes and a
  // size field of 44136.
  buf.writeUInt32LE(36 + n * 2, 4);
  buf.write('WAVE', 8, 'ascii');
  buf.write('fmt ', 12, 'ascii');
  buf.writeUInt32LE(16, 16);
  buf.writeUInt16LE(1, 20); // PCM
  buf.writeUInt16LE(1, 22); // mono
  buf.writeUInt32LE(sampleRate, 24);
  buf.writeUInt32LE(sampleRate * 2, 28);
  buf.writeUInt16LE(2, 32);
  buf.writeUInt16LE(16, 34);
  buf.write('data', 36, 'ascii');
  buf.writeUInt32LE(n * 2, 40);
  for (let i = 0; i < n; i++) {
    // Clamping comes first because writeInt16LE throws on values outside the 16-bit range; 1.2 is
    // stored as 32767.
    const v = Math.max(-1, Math.min(1, samples[i]));
    buf.writeInt16LE(Math.round(v * 32767), 44 + i * 2);
  }
  return buf;
}

function writeWav(path, samples, sampleRate) {
  fs.writeFileSync(path, encodeWav(samples, sampleRate));
}

/** Reads back what writeWav writes (any chunk order); samples come out in [-1, 1). */
function readWav(path) {
  const buf = fs.readFileSync(path);
  if (buf.toString('ascii', 0, 4) !== 'RIFF' || buf.toString('ascii', 8, 12) !== 'WAVE') {
    throw new Error(`${path}: not a RIFF/WAVE file`);
  }
  let fmt = null;
  let data = null;
  // Chunks are walked by their stated sizes, starting after the 12-byte RIFF header, so unknown
  // ones are skipped. The condition makes sure a whole chunk header is there to read.
  for (let p = 12; p + 8 <= buf.length;) {
    const id = buf.toString('ascii', p, p + 4);
    const size = buf.readUInt32LE(p + 4);
    if (id === 'fmt ') {
      fmt = {
        format: buf.readUInt16LE(p + 8),
        channels: buf.readUInt16LE(p + 10),
        sampleRate: buf.readUInt32LE(p + 12),
        bits: buf.readUInt16LE(p + 22),
      };
    } else if (id === 'data') {
      data = buf.subarray(p + 8, p + 8 + size);
    }
    // Chunks are padded to an even length and the size field omits the pad byte: a size of 5 moves
    // on by 14.
    p += 8 + size + (size & 1);
  }
  if (!fmt || !data) throw new Error(`${path}: missing fmt or data chunk`);
  if (fmt.format !== 1 || fmt.bits !== 16) throw new Error(`${path}: not 16-bit PCM`);
  const frames = data.length / 2 / fmt.channels;
  const samples = new Float64Array(frames);
  for (let i = 0; i < frames; i++) {
    // Mono view: average the channels.
    let s = 0;
    // Channels are interleaved, so in stereo the second channel of frame 3 is at byte (3 * 2 + 1)
    // * 2 = 14.
    for (let c = 0; c < fmt.channels; c++) s += data.readInt16LE((i * fmt.channels + c) * 2);
    samples[i] = s / fmt.channels / 32768;
  }
  return { ...fmt, samples, bytes: buf.length };
}

module.exports = { encodeWav, writeWav, readWav };
