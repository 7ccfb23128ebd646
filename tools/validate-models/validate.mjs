// Runs the Khronos glTF validator over every .glb below a folder and prints, per file with
// findings, its errors and warnings by code, then the totals. Exit code 1 when anything was found.
// Usage: node tools/validate-models/validate.mjs FOLDER   (with gltf-validator installed, see README)
import { readFileSync, readdirSync, statSync } from 'node:fs';
import { join } from 'node:path';
import { createRequire } from 'node:module';

const require = createRequire(process.env.GLTF_VALIDATOR_HOME ? join(process.env.GLTF_VALIDATOR_HOME, 'x.js') : import.meta.url);
const validator = require('gltf-validator');

function* files(dir) {
  for (const name of readdirSync(dir).sort()) {
    const path = join(dir, name);
    if (statSync(path).isDirectory()) yield* files(path);
    else if (name.toLowerCase().endsWith('.glb')) yield path;
  }
}

let models = 0, errors = 0, warnings = 0;
for (const path of files(process.argv[2] ?? '.')) {
  models++;
  const report = await validator.validateBytes(new Uint8Array(readFileSync(path)), { maxIssues: 0 });
  const { numErrors, numWarnings, messages } = report.issues;
  errors += numErrors;
  warnings += numWarnings;
  if (numErrors + numWarnings === 0) continue;
  const byCode = {};
  for (const m of messages) if (m.severity <= 1) byCode[m.code] = (byCode[m.code] ?? 0) + 1;
  console.log(`${path}: ${numErrors} errors, ${numWarnings} warnings ${JSON.stringify(byCode)}`);
}
console.log(`${models} models: ${errors} errors, ${warnings} warnings`);
process.exit(errors + warnings > 0 ? 1 : 0);
