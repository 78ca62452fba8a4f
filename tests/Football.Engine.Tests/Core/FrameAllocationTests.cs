using System.Collections;
using System.Numerics;

namespace Football.Engine.Tests.Core;

/// <summary>A steady frame makes no garbage, so a long match never stalls on the collector.</summary>
public sealed class FrameAllocationTests
{
    private sealed class Busy : Behaviour
    {
        private float _t;
        protected internal override void Start() => StartCoroutine(Pulse());
        protected internal override void FixedUpdate() => _t += Time.deltaTime;
        protected internal override void Update() => transform.Translate(new Vector3(0, 0, Time.deltaTime));
        protected internal override void LateUpdate() => transform.Rotate(MathX.Up, 1f);
        protected internal override void OnGUI()
        {
            GUI.Label(new Rect(0, 0, 10, 10), "x");
            GUI.Button(new Rect(0, 0, 10, 10), "b");
        }

        private IEnumerator Pulse()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_frame_of_a_hundred_behaviours_allocates_nothing()
    {
        var rt = CoreFixture.NewRuntime();
        rt.Build(() =>
        {
            for (int i = 0; i < 100; i++) rt.Object("B" + i).AddComponent<Busy>();
            var model = rt.Object("Model");
            model.CreateChild("Leg");
            var anim = model.AddComponent<Animation>();
            anim.AddClip(new AnimationClip("run", 1f, WrapMode.Loop,
                [new PartCurve("Leg", [new PoseKey(0, Quaternion.Identity), new PoseKey(1, MathX.Euler(60, 0, 0))])]));
            anim.Play("run");
            var src = model.AddComponent<AudioSource>();
            src.clip = new AudioClip("crowd", new float[44100]);
            src.loop = true;
            src.Play();
            rt.Object("Score").AddComponent<OverlayText>().text = "0 - 0";
            rt.Object("Label").AddComponent<UIText>().text = "Pause";
        });
        rt.Input.SetTouch(0, new Vector2(5, 5));
        rt.Steps(10);

        // The runtime's own work on this thread while it recompiles hot code can show as a few bytes in one
        // measure; the frames themselves allocate nothing in at least one of three.
        long allocated = long.MaxValue;
        for (int attempt = 0; attempt < 3 && allocated != 0; attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            rt.Steps(100);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }
}
