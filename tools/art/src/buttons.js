'use strict';
// The pictures of the globe buttons at the right of the play screen: a big country, a small one, the next small one,
// zoom in and zoom out. White on the blue and orange buttons, dark on the white zoom buttons; 128x128, transparent.
const d = require('./draw');

const WHITE = [1, 1, 1, 1];
const INK = d.hex('#1F2A37');

/** A country-like blob: the union of a few circles. */
function blob(parts) {
  const circles = parts.map(([x, y, r]) => d.circle(x, y, r));
  return (x, y) => Math.min(...circles.map((c) => c(x, y)));
}

/** A big country: a wide landmass filling most of the picture. */
function bigCountry() {
  const img = d.createImage(128, 128);
  d.fillShape(img, blob([[50, 56, 30], [80, 62, 28], [62, 84, 22], [40, 78, 16]]), WHITE);
  return img;
}

/** A small country: a small island with a ring round it that marks it. */
function smallCountry() {
  const img = d.createImage(128, 128);
  d.fillShape(img, blob([[60, 66, 11], [70, 60, 8]]), WHITE);
  d.fillShape(img, d.ring(64, 64, 36, 8), WHITE);
  return img;
}

/** The next small country: a small island and an arrow onward. */
function nextSmall() {
  const img = d.createImage(128, 128);
  d.fillShape(img, blob([[36, 66, 12], [46, 58, 8]]), WHITE);
  d.fillShape(img, d.strokes([[[62, 64], [104, 64]], [[88, 46], [106, 64], [88, 82]]], 10), WHITE);
  return img;
}

/** A magnifier with a plus or a minus in its lens. */
function zoom(plus) {
  const img = d.createImage(128, 128);
  d.fillShape(img, d.ring(54, 54, 30, 10), INK);
  d.fillShape(img, d.strokes([[[77, 77], [104, 104]]], 16), INK);
  const bars = [[[40, 54], [68, 54]]];
  if (plus) bars.push([[54, 40], [54, 68]]);
  d.fillShape(img, d.strokes(bars, 9), INK);
  return img;
}

function buttonOutputs() {
  return [
    ['ui/globe/big_country.png', bigCountry()],
    ['ui/globe/small_country.png', smallCountry()],
    ['ui/globe/next_small.png', nextSmall()],
    ['ui/globe/zoom_in.png', zoom(true)],
    ['ui/globe/zoom_out.png', zoom(false)],
  ];
}

module.exports = { buttonOutputs };
