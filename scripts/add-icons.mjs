#!/usr/bin/env node
// Copies icons from the lucide-static package into the application's icon table.
// Usage: scripts/add-icons.mjs house search ...
import { execFileSync } from "node:child_process";
import { existsSync, mkdtempSync, readFileSync, rmSync, writeFileSync } from "node:fs";
import { tmpdir } from "node:os";
import { join } from "node:path";

const table = new URL("../src/Halvo.UI/Assets/Icons/icons.txt", import.meta.url);

/**
 * Two half arcs, since one arc that ends where it starts draws nothing. A circle of radius 10 at
 * 12,12 starts at 2,12, runs to 22,12 and comes back.
 */
const ellipse = (cx, cy, rx, ry) => `M${cx - rx} ${cy}a${rx} ${ry} 0 1 0 ${2 * rx} 0a${rx} ${ry} 0 1 0 ${-2 * rx} 0z`;
/**
 * A radius of 0 gives no arc at all, so a plain rectangle keeps its sharp corners.
 */
const corner = (r, dx, dy) => (r > 0 ? `a${r} ${r} 0 0 1 ${dx * r} ${dy * r}` : "");
const toPath = {
  // The toolkit's parser needs an arc's two flags set apart.
  path: ({ d }) => d.replace(/[aA][^a-zA-Z]*/g, (arc) =>
    arc.replace(/(-?\d*\.?\d+)[ ,]*(-?\d*\.?\d+)[ ,]+(-?\d*\.?\d+)[ ,]+([01])[ ,]*([01])[ ,]*(-?\d*\.?\d+)[ ,]*(-?\d*\.?\d+)[ ,]*/g,
      "$1 $2 $3 $4 $5 $6 $7 ")).trim(),
  line: ({ x1, y1, x2, y2 }) => `M${x1} ${y1}L${x2} ${y2}`,
  polyline: ({ points }) => `M${points}`,
  polygon: ({ points }) => `M${points}z`,
  circle: ({ cx, cy, r }) => ellipse(cx, cy, r, r),
  ellipse: ({ cx, cy, rx, ry }) => ellipse(cx, cy, rx, ry),
  // The attributes may be strings, so the unary plus signs make "3" and "2" add up to 5 instead of
  // joining to "32". The other operators convert by themselves.
  rect: ({ x, y, width, height, rx: r = 0 }) =>
    `M${+x + +r} ${y}h${width - 2 * r}${corner(r, 1, 1)}v${height - 2 * r}${corner(r, -1, 1)}` +
    `h${2 * r - width}${corner(r, -1, -1)}v${2 * r - height}${corner(r, 1, -1)}z`,
};

const folder = mkdtempSync(join(tmpdir(), "icons-"));
const archive = execFileSync("npm", ["pack", "--silent", "lucide-static@1.94.0"], { cwd: folder }).toString().trim();
/**
 * The listing goes through standard output, and Node's default limit of 1 MiB would make a larger
 * one throw.
 */
const icons = JSON.parse(execFileSync("tar", ["xzOf", archive, "package/icon-nodes.json"], { cwd: folder, maxBuffer: 1e8 }));
rmSync(folder, { recursive: true });

/**
 * Starting from the present lines keeps earlier icons, and the set drops a line that is added
 * again unchanged.
 */
const lines = new Set(existsSync(table) ? readFileSync(table, "utf8").trim().split("\n") : []);
for (const name of process.argv.slice(2)) {
  // An unknown name sets the exit code but doesn't stop the others from being added.
  if (name in icons) {
    lines.add(`${name}: ${icons[name].map(([shape, values]) => toPath[shape](values)).join(" | ")}`);
  } else {
    console.error(`There is no icon named ${name}.`);
    process.exitCode = 1;
  }
}
writeFileSync(table, [...lines].sort().join("\n") + "\n");
