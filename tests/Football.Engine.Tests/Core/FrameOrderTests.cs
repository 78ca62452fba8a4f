/*
 * Builds a scene with a swinging model, a button, a victim and a Director on object A, then
 * compares the complete record of two frames with a fixed list. All the behaviours write to one
 * shared list, so the order of entries is the order of calls. Physics, animation and audio have no
 * callback here, so Director works out when they ran by comparing state between its own moments. A
 * touch goes down before the first frame and up before the second; the first frame also destroys
 * the victim, and the second loads another scene.
 */
using System.Collections;
using System.Numerics;

namespace Football.Engine.Tests.Core;

/// <summary>The fixed order of one frame, recorded over two frames of 0.02 s (one physics step each).</summary>
public sealed class FrameOrderTests
{
    private sealed class Director : Probe
    {
        public Transform Leg = null!;
        public AudioSource Blip = null!;
        public GameObject Victim = null!;
        /// <summary>
        /// Pose seen in this frame's Update, or null when no change is being looked for. CheckPose
        /// clears it on the first change, which keeps "Anim" to one entry a frame.
        /// </summary>
        private Quaternion? _poseAtUpdate;
        private int _stepsAtFixed;

        protected internal override void Start()
        {
            base.Start();
            // Runs to its first yield at once, which puts "A.Coroutine" straight after "A.Start"
            // in frame 1; from frame 2 on it comes after Update.
            StartCoroutine(EveryFrame());
            // The rate is far below the frame time, so a call is due in each frame. Twenty
            // intervals fit in 0.02 s, yet the expected lists hold one "A.Invoke" a frame.
            InvokeRepeating(nameof(Ping), 0f, 0.001f);
        }

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Record.Add("A.Coroutine");
                CheckPose();
                yield return null;
            }
        }

        private void Ping()
        {
            Record.Add("A.Invoke");
            CheckPose();
        }

        protected internal override void FixedUpdate()
        {
            base.FixedUpdate();
            _stepsAtFixed = Physics.StepCount;
        }

        protected internal override void Update()
        {
            // The count was noted in FixedUpdate, so a higher one here means the world stepped
            // after it. Recording before base.Update puts "WorldStep" ahead of "A.Update".
            if (Physics.StepCount > _stepsAtFixed) Record.Add("WorldStep");
            base.Update();
            _poseAtUpdate = Leg.localRotation;
            Blip.Play();
            if (Time.frameCount == 1) Destroy(Victim);
            if (Time.frameCount == 2) SceneManager.LoadScene("Next");
        }

        protected internal override void LateUpdate()
        {
            CheckPose();
            CheckAudio();
            base.LateUpdate();
        }

        protected internal override void OnGUI()
        {
            CheckAudio();
            base.OnGUI();
        }

        /// <summary>
        /// Called from the sequence, the delayed call and LateUpdate, so the first of them to run
        /// after the animation places the "Anim" entry.
        /// </summary>
        private void CheckPose()
        {
            if (_poseAtUpdate is not { } seen || seen == Leg.localRotation) return;
            Record.Add("Anim");
            _poseAtUpdate = null;
        }

        private void CheckAudio()
        {
            // Both callers check before their base call records the moment. An end noticed in
            // LateUpdate would therefore stand ahead of "A.LateUpdate"; finding it after that
            // entry shows that audio moves on between LateUpdate and OnGUI.
            if (!Blip.isPlaying && Record[^1] != "AudioEnded") Record.Add("AudioEnded");
        }
    }

    private sealed class PointerOnly : Behaviour
    {
        public List<string> Record = null!;
        protected internal override void OnPointerDown(PointerEventData data) => Record.Add("Button.OnPointerDown");
        protected internal override void OnPointerUp(PointerEventData data) => Record.Add("Button.OnPointerUp");
        protected internal override void OnPointerEnter(PointerEventData data) => Record.Add("Button.OnPointerEnter");
        protected internal override void OnPointerExit(PointerEventData data) => Record.Add("Button.OnPointerExit");
        protected internal override void OnPointerClick(PointerEventData data) => Record.Add("Button.OnPointerClick");
    }

    private sealed class EndOnly : Behaviour
    {
        public List<string> Record = null!;
        protected internal override void OnDisable() => Record.Add(name + ".OnDisable");
        protected internal override void OnDestroy() => Record.Add(name + ".OnDestroy");
    }

    private sealed class WakeOnly : Behaviour
    {
        /// <summary>
        /// Static because Awake already needs the list, and the scene callback sets no field on the
        /// component it adds. The test must fill it before the scene loads.
        /// </summary>
        public static List<string> Record = null!;
        protected internal override void Awake() => Record.Add(name + ".Awake");
        protected internal override void OnEnable() => Record.Add(name + ".OnEnable");
    }

    [Fact]
    public void Two_frames_run_their_moments_in_the_fixed_order()
    {
        var record = new List<string>();
        WakeOnly.Record = record;
        var rt = CoreFixture.NewRuntime();
        rt.SceneManager.Register("Next", r => new GameObject(r, "N").AddComponent<WakeOnly>());
        rt.Build(() =>
        {
            var model = new GameObject(rt, "Model");
            var leg = model.CreateChild("Leg");
            var anim = model.AddComponent<Animation>();
            anim.AddClip(new AnimationClip("swing", 1f, WrapMode.Loop, [
                new PartCurve("Leg", [new PoseKey(0, Quaternion.Identity), new PoseKey(1, MathX.Euler(90, 0, 0))]),
            ]));
            anim.Play("swing");

            var button = new GameObject(rt, "Button");
            button.AddComponent<UIImage>().anchorRect = new Rect(0, 0, 0.5f, 0.5f);
            button.AddComponent<PointerOnly>().Record = record;

            var victim = new GameObject(rt, "Victim");
            victim.AddComponent<EndOnly>().Record = record;

            var a = new GameObject(rt, "A");
            var d = new Director { Record = record, Leg = leg.transform, Victim = victim };
            d.Blip = a.AddComponent<AudioSource>();
            d.Blip.clip = new AudioClip("blip", new float[441]); // 0.01 s
            a.AddComponent(d);
            // A second recorder on A, beside Director, makes two entries each for OnDisable and
            // OnDestroy, so the list can show that both are switched off before either is
            // destroyed.
            a.AddComponent<EndOnly>().Record = record;
        });
        Assert.Equal(["A.Awake", "A.OnEnable"], record);
        record.Clear();

        rt.Input.SetTouch(0, new Vector2(100, rt.Screen.height - 100f)); // inside the button (top left quarter)
        rt.Step(0.02f);
        Assert.Equal([
            "A.Start", "A.Coroutine",
            "Button.OnPointerEnter", "Button.OnPointerDown",
            "A.FixedUpdate", "WorldStep",
            "A.Update", "A.Invoke", "Anim", "A.LateUpdate", "AudioEnded", "A.OnGUI", // the sequence waits a frame
            "Victim.OnDisable", "Victim.OnDestroy",
        ], record);
        record.Clear();

        rt.Input.ReleaseTouch(0);
        rt.Step(0.02f);
        // The old scene ends and the new one wakes within the same Step, after OnGUI, although
        // LoadScene was called back in Update.
        Assert.Equal([
            "Button.OnPointerUp", "Button.OnPointerClick", "Button.OnPointerExit",
            "A.FixedUpdate", "WorldStep",
            "A.Update", "A.Coroutine", "A.Invoke", "Anim", "A.LateUpdate", "AudioEnded", "A.OnGUI",
            "A.OnDisable", "A.OnDisable", "A.OnDestroy", "A.OnDestroy",
            "N.Awake", "N.OnEnable",
        ], record);
        Assert.Equal("Next", rt.SceneManager.ActiveSceneName);
    }
}
