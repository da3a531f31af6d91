#!/usr/bin/env python3
"""Prints every character the game can show: printable ASCII plus each character inside a C# string or char
literal under the given source folders (comments are skipped). The window tests scan the same way."""
import pathlib
import sys


def literal_chars(code):
    out = set()
    i, n = 0, len(code)
    while i < n:
        c = code[i]
        if code.startswith("//", i):
            j = code.find("\n", i)
            i = n if j < 0 else j
        elif code.startswith("/*", i):
            j = code.find("*/", i + 2)
            i = n if j < 0 else j + 2
        elif c in "\"'":
            j = i + 1
            while j < n and code[j] != c and code[j] != "\n":
                j += 2 if code[j] == "\\" else 1
            out.update(code[i + 1:j])
            i = j + 1
        else:
            i += 1
    return out


chars = {chr(c) for c in range(0x20, 0x7F)}
for root in sys.argv[1:]:
    for f in sorted(pathlib.Path(root).rglob("*.cs")):
        chars |= {ch for ch in literal_chars(f.read_text(encoding="utf-8")) if ord(ch) >= 0x20}
# Typographic extras the interface may use for numbers and prices.
chars |= set("×·…—“”‘’￥°•★☆←→↑↓")
sys.stdout.write("".join(sorted(chars)))
