#!/usr/bin/env python3
"""Pictures of the match's restarts from the real window, played by the bot.

Starts a few matches side by side, each in its own 1280x720 Xvfb screen with its own seed, all
played by --bot with --trace. The trace names the restart under way; the first time a wanted one
shows up in any match, that screen is captured a moment later (xwd, then tools/xwd2png.py):

  goal-celebration.png   the scorer's cutaway, two seconds after the ball went in
  corner.png             a corner of the user's side, seen by the corner camera
  throw-in.png           a throw-in of the user's side, the thrower with the ball in his hands

Usage: python3 tools/restart-shots.py [OUT_DIR] (default docs). Needs xvfb (Xvfb) and x11-apps (xwd).
SHOTS_LANG=ar (or fr) plays in that language, SHOTS_ARGS="--night" adds options to the game, and
SHOTS_SUFFIX=-ar-night goes at the end of every picture's name.
Gives up after about six minutes and says which pictures it did not get.
"""
import os, subprocess, sys, tempfile, threading, time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
OUT = sys.argv[1] if len(sys.argv) > 1 else os.path.join(ROOT, "docs")
WANTED = {  # restart in the trace -> (picture, seconds to wait before the capture)
    "goal": ("goal-celebration.png", 2.0),
    "corner-user": ("corner.png", 1.2),
    "throw-in-user": ("throw-in.png", 1.2),
}
SEEDS = [1, 2, 3, 4]
LANG = os.environ.get("SHOTS_LANG", "")
EXTRA = os.environ.get("SHOTS_ARGS", "").split()
SUFFIX = os.environ.get("SHOTS_SUFFIX", "")
WANTED = {r: (name.replace(".png", SUFFIX + ".png"), wait) for r, (name, wait) in WANTED.items()}
GIVE_UP = 360

taken = {}
lock = threading.Lock()


def capture(display, name):
    path = os.path.join(OUT, name)
    env = dict(os.environ, DISPLAY=display)
    dump = subprocess.run(["xwd", "-root", "-silent"], env=env, capture_output=True, check=True).stdout
    subprocess.run([sys.executable, os.path.join(ROOT, "tools", "xwd2png.py"), path], input=dump, check=True)
    print(f"restart-shots: {path}", flush=True)


def watch(display, game):
    for line in game.stdout:
        if not line.startswith("trace:"):
            continue
        restart = line.split()[-1]
        with lock:
            if restart not in WANTED or restart in taken:
                continue
            taken[restart] = display
        name, wait = WANTED[restart]
        time.sleep(wait)
        capture(display, name)


def main():
    os.makedirs(OUT, exist_ok=True)
    subprocess.run(["dotnet", "build", "src/Football.Desktop", "-c", "Release", "-v", "quiet", "-nologo"],
                   cwd=ROOT, check=True, stdout=subprocess.DEVNULL)
    started = []
    for i, seed in enumerate(SEEDS):
        display = f":{80 + (os.getpid() % 40) * 4 + i}"
        xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                                stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        time.sleep(1)
        data = tempfile.mkdtemp(prefix="restart-shots-")
        with open(os.path.join(data, "preferences.json"), "w") as f:
            language = f',"{LANG}":{{"t":"int","v":1}}' if LANG else ""
            f.write('{"controlsHelpSeen":{"t":"int","v":1}' + language + '}')
        game = subprocess.Popen(
            ["dotnet", "run", "--project", "src/Football.Desktop", "-c", "Release", "--no-build", "--",
             "--scene", "MatchScene", "--bot", "--trace", "--seed", str(seed), "--data-dir", data] + EXTRA,
            cwd=ROOT, env=dict(os.environ, DISPLAY=display), stdout=subprocess.PIPE,
            stderr=subprocess.DEVNULL, text=True)
        threading.Thread(target=watch, args=(display, game), daemon=True).start()
        started.append((xvfb, game))
    deadline = time.time() + GIVE_UP
    while time.time() < deadline and len(taken) < len(WANTED):
        time.sleep(1)
    time.sleep(max(w for _, w in WANTED.values()) + 1)
    for xvfb, game in started:
        game.kill()
        xvfb.kill()
    missing = [WANTED[r][0] for r in WANTED if r not in taken]
    if missing:
        print("restart-shots: not seen in time: " + ", ".join(missing), file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
