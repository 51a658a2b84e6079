#!/usr/bin/env python3
"""Rewrites the "Where it stands today" section of each folder README of src/Tessera.

Each README says, under "What it may use", which folders of the game its folder may import
(the sentence that begins "Of the game"). This reads every .cs file of the folder and lists,
folder by folder, the files that import one it may not:

  - a `using Tessera.X` line, a `Tessera.X.` name or an `X.Type` name, X a folder;
  - for a folder every file imports (a `global using Tessera.X;` in src/Tessera/Usings.cs), a
    name of one of the types it declares;
  - a `using` whose folder's types the file never names is told as an import nothing needs.

    python3 tools/folder-imports.py            rewrites the sections that changed
    python3 tools/folder-imports.py --check    only tells which would change (exit 1 if any)

It reads the sources, not the compiled game: the namespace test in the tests
(tests/Tessera.Tests/Architecture) is the one that fails on a cycle.
"""
import collections
import os
import re
import sys
import textwrap

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', 'src', 'Tessera')
SECTION = '## Where it stands today'


def sources(folder):
    for r, _, files in os.walk(folder):
        for f in sorted(files):
            if f.endswith('.cs'):
                yield os.path.join(r, f)


def main():
    check = '--check' in sys.argv[1:]
    os.chdir(ROOT)
    folders = [d for d in sorted(os.listdir('.')) if os.path.isdir(d) and d not in ('bin', 'obj')]
    names = '|'.join(folders)
    usings = open('Usings.cs').read() if os.path.exists('Usings.cs') else ''
    imported_by_all = set(re.findall(r'^global\s+using\s+Tessera\.(\w+)\s*;', usings, re.M))
    types = collections.defaultdict(set)
    for d in folders:
        for p in sources(d):
            types[d].update(re.findall(
                r'\b(?:class|struct|enum|interface|record(?:\s+struct)?|delegate\s+\S+)\s+([A-Z]\w*)', open(p).read()))

    def names_a_type_of(folder, body, own=frozenset()):
        named = sorted(types.get(folder, set()) - own)
        return bool(named) and re.search(r'\b(' + '|'.join(named) + r')\b', body)

    where = collections.defaultdict(set)
    idle = collections.defaultdict(set)
    for d in folders:
        for p in sources(d):
            text = open(p).read()
            used = set(re.findall(r'^using\s+(?:static\s+)?(?:\w+\s*=\s*)?Tessera\.(' + names + r')\b', text, re.M))
            body = re.sub(r'^using.*$', '', text, flags=re.M)
            body = re.sub(r'//.*', '', body)
            body = re.sub(r'"(?:[^"\\]|\\.)*"', '""', body)
            used |= set(re.findall(r'\bTessera\.(' + names + r')\.', body))
            used |= set(re.findall(r'(?<![\w.])(' + names + r')\.[A-Z]\w*', body))
            # A type of the file's own by the same name is not the other folder's.
            own = set(re.findall(r'\b(?:class|struct|enum|interface|record(?:\s+struct)?)\s+([A-Z]\w*)', body))
            used |= {g for g in imported_by_all if g != d and names_a_type_of(g, body, own)}
            for u in used - {d}:
                name = os.path.relpath(p, d)
                where[(d, u)].add(name)
                if not names_a_type_of(u, body):
                    idle[(d, u)].add(name)

    def listed(files):
        files = sorted(files)
        return ', '.join(f'`{f}`' for f in files[:6]) + (f' and {len(files) - 6} more' if len(files) > 6 else '')

    changed = []
    for d in folders:
        path = os.path.join(d, 'README.md')
        if not os.path.exists(path):
            print(f'{path}: missing', file=sys.stderr)
            changed.append(path)
            continue
        readme = open(path).read()
        rule = re.search(r'Of the game,[^.]*?(?::([^.]*))?\.', ' '.join(readme.split()))
        if not rule or SECTION not in readme:
            print(f'{path}: no "Of the game" sentence or no "{SECTION}" section', file=sys.stderr)
            changed.append(path)
            continue
        allowed = set(re.findall(r'`(\w+)`', rule.group(1) or ''))
        reach = sorted(u for (f, u) in where if f == d and u not in allowed)
        lines = []
        if not reach:
            lines.append('It imports nothing it may not.')
        else:
            lines += ['It still reaches further than that:', '']
            for u in reach:
                fs, left = where[(d, u)], idle.get((d, u), set())
                if left == fs:
                    item = f'- `{u}`, only by a `using` that nothing needs any more, in {listed(fs)}'
                elif left:
                    item = f'- `{u}`, from {listed(fs - left)} (and by a `using` nothing needs in {listed(left)})'
                else:
                    item = f'- `{u}`, from {listed(fs)}'
                lines += textwrap.wrap(item, 100, subsequent_indent='  ', break_on_hyphens=False, break_long_words=False)
        new = readme[:readme.index(SECTION)] + SECTION + '\n\n' + '\n'.join(lines) + '\n'
        if new != readme:
            changed.append(path)
            if not check:
                open(path, 'w').write(new)
    for path in changed:
        print(('would change ' if check else 'rewrote ') + 'src/Tessera/' + path)
    return 1 if check and changed else 0


if __name__ == '__main__':
    sys.exit(main())
