// A build gap: names the country and the step so one line tells what to fix.
export class BuildError extends Error {
  constructor(country, step, detail) {
    super(`${country}: ${step}: ${detail}`);
    this.name = 'BuildError';
  }
}

export function step(country, stepName, fn) {
  try {
    return fn();
  } catch (e) {
    if (e instanceof BuildError) throw e;
    // One line: the first line of whatever the library said.
    const detail = e && e.message ? e.message : String(e);
    throw new BuildError(country, stepName, detail.split('\n')[0]);
  }
}
