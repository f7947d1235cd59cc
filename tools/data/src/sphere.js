// Sphere helpers: unit vectors, the mesh frame and the interior point set.
export const RADIUS = 5;
const RAD = Math.PI / 180;

export function unit(lon, lat) {
  const cl = Math.cos(lat * RAD);
  return [cl * Math.cos(lon * RAD), cl * Math.sin(lon * RAD), Math.sin(lat * RAD)];
}

export function toLonLat([x, y, z]) {
  return [Math.atan2(y, x) / RAD, Math.asin(Math.max(-1, Math.min(1, z / Math.hypot(x, y, z)))) / RAD];
}

// Mesh frame: z up, longitude 40 E on +x, east toward -y.
export function meshPosition(lon, lat) {
  const cl = Math.cos(lat * RAD);
  const a = (lon - 40) * RAD;
  return [RADIUS * cl * Math.cos(a), -RADIUS * cl * Math.sin(a), RADIUS * Math.sin(lat * RAD)];
}

export function angleBetween(a, b) {
  const dot = a[0] * b[0] + a[1] * b[1] + a[2] * b[2];
  const cross = Math.hypot(a[1] * b[2] - a[2] * b[1], a[2] * b[0] - a[0] * b[2], a[0] * b[1] - a[1] * b[0]);
  return Math.atan2(cross, dot) / RAD;
}

// Points spread evenly over the sphere about every `spacingDeg`; the interior points of every mesh.
export function fibonacciPoints(spacingDeg) {
  const cell = (spacingDeg * RAD) ** 2;
  const n = Math.round((4 * Math.PI) / cell);
  const golden = Math.PI * (3 - Math.sqrt(5));
  const points = [];
  for (let i = 0; i < n; i++) {
    const z = 1 - (2 * (i + 0.5)) / n;
    const r = Math.sqrt(1 - z * z);
    const t = golden * i;
    const v = [r * Math.cos(t), r * Math.sin(t), z];
    points.push({ v, lonLat: toLonLat(v) });
  }
  return points;
}
