#!/usr/bin/env python3
"""A whole game in a real window under Xvfb, driven as a player drives it: mouse clicks on the
buttons and keys (xdotool), screenshots of every screen (xwd).

From a first launch (an empty data folder): the language, the terms, the main menu, a quick match by
day or by night, both teams, the pre-match screen, the match (the bot plays the user's side in the
window so that goals come), half time, the second half, full time and back to the main menu.

The game runs with --trace, which prints the scene entered and the buttons a click would press with
their centres in window pixels; this script clicks those centres.

    tools/window-run.py --lang english --theme day [--mode quick|cup] [--out docs/flow] [--game PROGRAM]

With --mode cup it plays the International Cup to its end instead: the settings, the groups with the
rule choice (tournament rules), every fixture with its pause panel, half time and full time, the group
table, a shoot-out when a knockout match is level (else one started straight afterwards, --scene
PenaltyShootout) and the closing screen. The first time each kind of screen shows it is saved as
NN-NAME.png (numbered in the order seen), for tools/make-sheets.py.

Needs: xvfb (Xvfb), xdotool, x11-apps (xwd), python3, a Release build.
"""
import argparse
import os
import random
import subprocess
import sys
import tempfile
import threading
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "src/Football.Desktop/bin/Release/net10.0/Football")

# What to click in each screen, in order; a button that is not there is skipped.
LANGUAGE_BUTTON = {"english": "English", "arabic": "Arabic", "french": "French"}


class Game:
    def __init__(self, args, data, extra=()):
        self.scene = ""
        self.buttons = {}
        self.lines = []
        self.lock = threading.Lock()
        cmd = [args.game, "--trace", "--quick-half", "--bot", "--data-dir", data, "--seed", str(args.seed), *extra]
        self.proc = subprocess.Popen(cmd, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True, cwd=ROOT)
        threading.Thread(target=self._read, daemon=True).start()

    def _read(self):
        for line in self.proc.stdout:
            line = line.rstrip("\n")
            with self.lock:
                self.lines.append(line)
                if line.startswith("trace: scene "):
                    self.scene, self.buttons = line[len("trace: scene "):], {}
                elif line.startswith("trace: buttons"):
                    parts = line[len("trace: buttons"):].split()
                    self.buttons = {parts[i]: (int(parts[i + 1]), int(parts[i + 2]))
                                    for i in range(0, len(parts) - 2, 3)}
            if not line.startswith("trace:"):
                print("game:", line, flush=True)

    def wait(self, predicate, timeout, what):
        end = time.time() + timeout
        while time.time() < end:
            with self.lock:
                if predicate(self):
                    return True
            if self.proc.poll() is not None:
                break
            time.sleep(0.05)
        sys.exit(f"window-run: timed out waiting for {what} (scene {self.scene}, buttons {sorted(self.buttons)})")

    def stop(self):
        self.proc.terminate()
        try:
            self.proc.wait(5)
        except subprocess.TimeoutExpired:
            self.proc.kill()

    def wait_for_line(self, text, timeout):
        """Whether a line holding text came from the game (now or within timeout seconds)."""
        start = len(self.lines)
        end = time.time() + timeout
        while time.time() < end:
            with self.lock:
                if any(text in l for l in self.lines[max(0, start - 50):]):
                    return True
            time.sleep(0.05)
        return False

    def wait_scene(self, name, timeout=30):
        self.wait(lambda g: g.scene == name, timeout, f"scene {name}")
        time.sleep(0.6)  # let the screen draw and its banner settle

    def click(self, name, timeout=10, required=True):
        found = {}

        def has(g):
            if name in g.buttons:
                found["at"] = g.buttons[name]
                return True
            return False
        end = time.time() + timeout
        while time.time() < end:
            with self.lock:
                if has(self):
                    break
            time.sleep(0.05)
        if "at" not in found:
            if required:
                sys.exit(f"window-run: no button {name} in {self.scene} (buttons {sorted(self.buttons)})")
            return False
        x, y = found["at"]
        subprocess.run(["xdotool", "mousemove", str(x), str(y)], check=True)
        time.sleep(0.15)
        subprocess.run(["xdotool", "click", "1"], check=True)
        print(f"window-run: clicked {name} at {x},{y} in {self.scene}", flush=True)
        time.sleep(0.3)
        return True


def key(name):
    subprocess.run(["xdotool", "key", "--delay", "120", name], check=True)
    print(f"window-run: pressed {name}", flush=True)


def take_penalties(game, timeout=300):
    """The shoot-out as a player takes it: the shot button held for power and let go (aimed straight), which
    is also the keeper's stay-and-save, until the match-end dialog shows."""
    end = time.time() + timeout
    while time.time() < end and "MainMenu" not in game.buttons:
        subprocess.run(["xdotool", "keydown", "l"], check=True)
        time.sleep(0.45)
        subprocess.run(["xdotool", "keyup", "l"], check=True)
        time.sleep(1.6)
    game.wait(lambda g: "MainMenu" in g.buttons, 5, "the shoot-out's end")


def shot(out, name):
    path = os.path.join(out, name)
    xwd = subprocess.run(["xwd", "-root", "-silent"], check=True, capture_output=True)
    subprocess.run([sys.executable, os.path.join(ROOT, "tools/xwd2png.py"), path], input=xwd.stdout, check=True)
    print("window-run:", path, flush=True)


class Sheet:
    """The screens of a cup run, each kind saved once, numbered in the order seen."""

    def __init__(self, out, tag):
        self.out, self.tag, self.seen = out, tag, []

    def shot(self, name, again=False):
        if name in self.seen and not again:
            return
        if name not in self.seen:
            self.seen.append(name)
        shot(self.out, f"{self.tag}-{self.seen.index(name) + 1:02d}-{name}.png")


def cup(game, args, sheet):
    """The International Cup from the game selection to its closing screen; whether a shoot-out came."""
    game.click("InternationalCup")
    time.sleep(0.4)
    sheet.shot("game-selection")
    game.click("DayMatchButtonClick" if args.theme == "day" else "NightMatchButtonClick")
    game.wait_scene("1stTeamSelection")
    sheet.shot("team")
    game.click("Next")
    game.wait_scene("GroupsScene")
    game.click("TournamentRules")
    time.sleep(0.3)
    sheet.shot("groups")
    game.click("Next")
    shootout = False
    for _ in range(8):
        game.wait(lambda g: g.scene in ("MatchesScene", "GroupsScene", "FinalCeleberation"), 60, "the cup's next screen")
        time.sleep(0.6)
        if game.scene == "FinalCeleberation":
            break
        if game.scene == "GroupsScene":
            sheet.shot("group-table")
            game.click("Next")
            continue
        sheet.shot("fixtures")
        game.click("Next")
        game.wait_scene("KickOffScene")
        sheet.shot("kickoff-screen")
        game.click("KickOff")
        game.wait_scene("MatchScene")
        time.sleep(4.5)
        if "match" not in sheet.seen:
            sheet.shot("match")
            game.click("PauseButton")
            time.sleep(0.6)
            if "Resume" in game.buttons:  # the panel, unless the bot played on at once
                sheet.shot("pause")
                game.click("Resume")
        game.wait(lambda g: "PlaySecondHalf" in g.buttons, 240, "half time")
        time.sleep(0.5)
        sheet.shot("half-time")
        game.click("PlaySecondHalf")
        game.wait_scene("KickOffScene")  # the pre-match screen again before the second half
        game.click("KickOff")
        game.wait(lambda g: g.scene == "PenaltyShootout" or "MainMenu" in g.buttons, 240, "full time")
        if game.scene == "PenaltyShootout":
            shootout = True
            time.sleep(2.5)
            sheet.shot("shootout")
            take_penalties(game)
            time.sleep(0.5)
            sheet.shot("shootout-end")
        else:
            time.sleep(0.5)
            sheet.shot("full-time")
        game.click("MainMenu")
    game.wait_scene("FinalCeleberation", 60)
    time.sleep(1.5)
    sheet.shot("closing")
    game.click("MainMenu")
    game.wait_scene("MainMenu")
    return shootout


def shootout_alone(args, data, sheet):
    """A shoot-out started straight on the same data (the run's language), when the cup had none."""
    game = Game(args, data, ["--scene", "PenaltyShootout"])
    try:
        game.wait_scene("PenaltyShootout")
        time.sleep(2.5)
        sheet.shot("shootout")
        take_penalties(game)
        time.sleep(0.5)
        sheet.shot("shootout-end")
    finally:
        game.stop()


def start_xvfb():
    """An X server of its own on a free display (parallel runs never share one)."""
    for _ in range(20):
        n = random.randint(100, 999)
        if os.path.exists(f"/tmp/.X11-unix/X{n}") or os.path.exists(f"/tmp/.X{n}-lock"):
            continue
        xvfb = subprocess.Popen(["Xvfb", f":{n}", "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(100):
            if os.path.exists(f"/tmp/.X11-unix/X{n}"):
                os.environ["DISPLAY"] = f":{n}"
                time.sleep(0.3)
                return xvfb
            if xvfb.poll() is not None:
                break
            time.sleep(0.05)
        xvfb.kill()
    sys.exit("window-run: could not start Xvfb")


def main():
    ap = argparse.ArgumentParser()
    ap.add_argument("--lang", default="english", choices=sorted(LANGUAGE_BUTTON))
    ap.add_argument("--theme", default="day", choices=["day", "night"])
    ap.add_argument("--out", default=os.path.join(ROOT, "docs/flow"))
    ap.add_argument("--seed", type=int, default=3)
    ap.add_argument("--mode", default="quick", choices=["quick", "cup"])
    ap.add_argument("--game", default=GAME, help="the program to play (e.g. the native one, publish/linux-x64/Football)")
    args = ap.parse_args()
    os.makedirs(args.out, exist_ok=True)
    tag = f"{args.lang}-{args.theme}"

    xvfb = start_xvfb()
    data = tempfile.mkdtemp(prefix="window-run-")
    game = Game(args, data)
    try:
        if args.mode == "cup":
            sheet = Sheet(args.out, tag)
            game.wait_scene("SplashScene")
            sheet.shot("language")
            game.click(LANGUAGE_BUTTON[args.lang])
            time.sleep(0.6)
            sheet.shot("terms")
            game.click("Agree")
            game.wait_scene("MainMenu")
            sheet.shot("main-menu")
            game.click("Quit")
            sheet.shot("quit-dialog")
            game.click("NoQuit")
            game.click("ResetButtonClicked")
            sheet.shot("reset-dialog")
            game.click("ButtonClick")
            game.click("Settings")
            game.wait_scene("SettingsScene")
            sheet.shot("settings")
            game.click("SettingsBack")
            game.wait_scene("MainMenu")
            game.click("Play")
            game.wait_scene("GameSelectionScene")
            shootout = cup(game, args, sheet)
            game.stop()
            if not shootout:
                shootout_alone(args, data, sheet)
            print("window-run: done", flush=True)
            return

        game.wait_scene("SplashScene")
        shot(args.out, f"{tag}-language.png")
        game.click(LANGUAGE_BUTTON[args.lang])
        if game.click("Agree", timeout=3, required=False):
            pass
        game.wait_scene("MainMenu")
        shot(args.out, f"{tag}-main-menu.png")
        game.click("Quit")
        shot(args.out, f"{tag}-quit-dialog.png")
        game.click("NoQuit")
        game.click("Play")

        game.wait_scene("GameSelectionScene")
        game.click("QuickMatch")
        time.sleep(0.4)
        shot(args.out, f"{tag}-game-selection.png")
        game.click("DayMatchButtonClick" if args.theme == "day" else "NightMatchButtonClick")

        game.wait_scene("1stTeamSelection")
        shot(args.out, f"{tag}-team.png")
        game.click("Next")
        game.wait_scene("2ndTeamSelection")
        key("Right")  # the next opponent, by key
        time.sleep(0.4)
        shot(args.out, f"{tag}-opponent.png")
        game.click("Next")
        game.wait_scene("KickOffScene")
        shot(args.out, f"{tag}-kickoff-screen.png")
        key("Return")  # kick off, by key

        game.wait_scene("MatchScene")
        time.sleep(1.0)
        shot(args.out, f"{tag}-controls-help.png")  # open by itself on the first match; the bot closes it
        time.sleep(3)
        shot(args.out, f"{tag}-match.png")
        game.wait(lambda g: any(l.startswith("trace: ready") and l.endswith("restart goal") for l in g.lines[-5:]),
                  120, "a goal")
        time.sleep(1.2)
        shot(args.out, f"{tag}-goal.png")
        if game.wait_for_line("Instant replay of the goal", 20):
            time.sleep(2.0)
            shot(args.out, f"{tag}-replay.png")
        game.wait(lambda g: "PlaySecondHalf" in g.buttons, 120, "half time")
        time.sleep(0.5)
        shot(args.out, f"{tag}-half-time.png")
        game.click("PlaySecondHalf")
        game.wait(lambda g: "PlaySecondHalf" not in g.buttons, 10, "the second half")
        time.sleep(4)
        shot(args.out, f"{tag}-second-half.png")
        game.wait(lambda g: "Replay" in g.buttons, 180, "full time")
        time.sleep(0.5)
        shot(args.out, f"{tag}-full-time.png")
        game.click("MainMenu")
        game.wait_scene("MainMenu")
        shot(args.out, f"{tag}-back-to-menu.png")
        print("window-run: done", flush=True)
    finally:
        game.stop()
        xvfb.terminate()


if __name__ == "__main__":
    main()
