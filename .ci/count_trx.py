"""Adds up the passed and failed counts of every test results file under a folder."""
import pathlib
import sys
import xml.etree.ElementTree as ET

passed = failed = 0
for trx in pathlib.Path(sys.argv[1]).rglob("*.trx"):
    for counters in ET.parse(trx).getroot().iter():
        if counters.tag.endswith("Counters"):
            passed += int(counters.get("passed", 0))
            failed += int(counters.get("failed", 0)) + int(counters.get("error", 0)) + int(counters.get("timeout", 0)) + int(counters.get("aborted", 0))
if not any(pathlib.Path(sys.argv[1]).rglob("*.trx")):
    failed += 1
print(passed, failed)
