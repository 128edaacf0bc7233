#!/usr/bin/env bash
# Plays battle.txt in the game window (under xvfb-run when there is no display) on a fresh data folder of a
# returning player, then checks that the focus ring stood on the expected control of each screen and prints
# what the battle paid. Usage: tools/keyboard-battle/run.sh [OUT_DIR]   (default: keyboard-battle-out)
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
repo=$(cd "$here/../.." && pwd)
out=${1:-keyboard-battle-out}
mkdir -p "$out"
out=$(cd "$out" && pwd)
command -v sqlite3 >/dev/null || { echo "run.sh needs the sqlite3 command" >&2; exit 2; }
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$work/data" "$work/config"
# Past the first look and the first battle, so home guides nobody.
sqlite3 "$work/data/prefs.db" "CREATE TABLE prefs(key TEXT PRIMARY KEY, kind TEXT NOT NULL CHECK (kind IN ('int','string')), value);
  INSERT INTO prefs VALUES('TUT_ID_MRLQZ7','int',2);"

run=(dotnet run -c Release --project "$repo/src/Mirelle.Desktop" -- --seed 3 --script "$here/battle.txt" --data-dir "$work/data")
cd "$out"
if [[ -z "${DISPLAY:-}" ]]; then run=(xvfb-run -a -s "-screen 0 1280x1024x24" "${run[@]}"); fi
XDG_CONFIG_HOME="$work/config" "${run[@]}"

# Seed 3 wins this battle; its tripled hearts reach the ladder's first step, and the first win sends the
# player home to the furniture guide.
failed=0
while read -r file control; do
  line=$(grep -h '\[focused\]' "$file" || true)
  if [[ "$line" == *"$control  ["* ]]; then echo "ok    $file: $control"
  else echo "FAIL  $file: wanted $control, the ring was on: ${line:-nothing}"; failed=1; fi
done <<'LIST'
01-home.txt HomeScreen/battleBtn
02-draw.txt RandomThemeScreen/start/startBtn
03-hint.txt HintPopup/content/startBtn
05-tab.txt scrollTab/content/Tab 1
06-cell.txt bodyTypeScroll/content/Cell 0/content/Item 0
07-tab.txt scrollTab/content/Tab 2
08-cell.txt bodyTypeScroll/content/Cell 0/content/Item 1
09-tick.txt GameScreen/tickBtn
10-submit.txt GameScreen/submitBtn
12-result.txt rewardBottomRect/adsBtn
13-advert.txt AdCreativeView/closeBtn
14-result-home.txt bottomRect/homeBtn
15-interstitial.txt AdCreativeView/closeBtn
16-show.txt unlockEffect/closeBtn
17-ladder.txt slot/coinBtn
18-ladder.txt slot/tryBtn
19-home.txt HomeScreen/GuideUI/furnitureBtn
LIST
if grep -q '\[focused' 11-scoring.txt; then echo "FAIL  11-scoring.txt: a control under the judges took the focus"; failed=1; fi
sqlite3 "$work/data/prefs.db" "SELECT key, value FROM prefs WHERE key LIKE 'USER_HEART%' OR key LIKE 'PLAYER_MONEY%'
  OR key LIKE 'FURNITURE_KEYS%' OR key LIKE 'COUNT_COMPLETED%' OR key LIKE 'UNLOCKED_LEADERBOARD%' ORDER BY key;"
exit $failed
