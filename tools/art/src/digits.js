'use strict';
// Digits as rounded strokes in a box 0.6 wide and 1 tall (y down), for the stage numbers.

function arc(cx, cy, rx, ry, fromDeg, toDeg, steps = 28) {
  // Gives steps + 1 points with both ends included, so a full turn of 360 closes on its first
  // point. Angles are in degrees and y points down, so growing angles run clockwise on the
  // picture: 180 is left, 270 the top, 360 the right.
  const pts = [];
  for (let i = 0; i <= steps; i++) {
    const a = ((fromDeg + ((toDeg - fromDeg) * i) / steps) * Math.PI) / 180;
    pts.push([cx + rx * Math.cos(a), cy + ry * Math.sin(a)]);
  }
  return pts;
}

/**
 * A quadratic curve: it starts at p0 and ends at p2, while p1 only pulls it and is not normally
 * touched.
 */
function bezier(p0, p1, p2, steps = 24) {
  const pts = [];
  for (let i = 0; i <= steps; i++) {
    const t = i / steps, u = 1 - t;
    pts.push([u * u * p0[0] + 2 * u * t * p1[0] + t * t * p2[0], u * u * p0[1] + 2 * u * t * p1[1] + t * t * p2[1]]);
  }
  return pts;
}

/**
 * Each digit is a list of polylines. A tail joined with concat stays in the same stroke, so the
 * pen runs on from the arc's last point; separate entries are separate strokes.
 */
const DIGITS = {
  0: [arc(0.3, 0.5, 0.3, 0.5, 0, 360, 48)],
  1: [[[0.1, 0.2], [0.36, 0], [0.36, 1]]],
  2: [arc(0.3, 0.28, 0.28, 0.28, 195, 400).concat([[0.02, 1], [0.6, 1]])],
  3: [arc(0.3, 0.25, 0.25, 0.25, 205, 450), arc(0.3, 0.73, 0.3, 0.27, 270, 515)],
  4: [[[0.46, 1], [0.46, 0], [0, 0.7], [0.6, 0.7]]],
  5: [[[0.55, 0], [0.1, 0], [0.08, 0.45]].concat(arc(0.3, 0.68, 0.3, 0.32, 225, 510))],
  6: [arc(0.3, 0.7, 0.3, 0.3, 0, 360, 40), bezier([0.52, 0.04], [0.0, 0.1], [0.0, 0.7])],
  7: [[[0, 0], [0.6, 0], [0.2, 1]]],
  8: [arc(0.3, 0.25, 0.24, 0.25, 0, 360, 40), arc(0.3, 0.72, 0.3, 0.28, 0, 360, 40)],
  9: [arc(0.3, 0.3, 0.3, 0.3, 0, 360, 40), bezier([0.6, 0.3], [0.6, 0.9], [0.08, 0.96])],
};

const DIGIT_WIDTH = 0.6;

/** The strokes of a number placed in pixels: its height, its centre, and the gap between digits (in heights). */
function numberStrokes(text, height, cx, cy, gap = 0.22) {
  // Width in heights, with no gap after the last digit: "12" gives 2 * 0.6 + 0.22 = 1.42, so at
  // height 100 it is 142 pixels wide and starts 71 left of cx.
  const total = text.length * DIGIT_WIDTH + (text.length - 1) * gap;
  let left = cx - (total * height) / 2;
  const top = cy - height / 2;
  const lines = [];
  for (const ch of text) {
    // Only the characters 0 to 9 have strokes; another one, such as a minus sign or a space, makes
    // this loop throw.
    for (const line of DIGITS[ch]) lines.push(line.map(([x, y]) => [left + x * height, top + y * height]));
    left += (DIGIT_WIDTH + gap) * height;
  }
  return lines;
}

module.exports = { numberStrokes };
