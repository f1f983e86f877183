/*
 * Measures how many managed bytes the current thread allocates while a warmed-up scene runs 120
 * frames, and demands exactly zero. The scene holds fifty parent and child pairs whose Spinner
 * uses transforms, time and input in its callbacks and runs three endless coroutines, beside one
 * tween and a pointer held down.
 */
using System.Collections;
using System.Numerics;

namespace Engine.Tests.Hosting;

public class SteadyFrameAllocationTests : HostedTest
{
    sealed class Spinner : Component
    {
        public Transform? Child;
        public float Sum;

        protected internal override void Update()
        {
            Transform.Rotate(Vector3.UnitY, 90 * Time.DeltaTime);
            Sum += Child!.Position.X + (Input.GetMouseButton(0) ? 1 : 0);
        }

        protected internal override void FixedUpdate() => Transform.LocalPosition += new Vector3(0.01f, 0, 0);

        protected internal override void LateUpdate() => Sum += Transform.Forward.Z;

        public IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }

        public IEnumerator EveryStep()
        {
            // One wait object serves the whole life of the coroutine; creating one per step would
            // itself allocate and fail the test.
            var wait = new WaitForFixedUpdate();
            while (true) yield return wait;
        }

        public IEnumerator EveryFrameEnd()
        {
            var wait = new WaitForEndOfFrame();
            while (true) yield return wait;
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        for (var i = 0; i < 50; i++)
        {
            var go = new GameObject("spinner");
            var child = new GameObject("child");
            child.Transform.SetParent(go.Transform, false);
            child.Transform.LocalPosition = new Vector3(1, 0, 0);
            var spinner = go.AddComponent<Spinner>();
            spinner.Child = child.Transform;
            spinner.StartCoroutine(spinner.EveryFrame());
            spinner.StartCoroutine(spinner.EveryStep());
            spinner.StartCoroutine(spinner.EveryFrameEnd());
        }
        var value = 0f;
        Tween.To(() => value, v => value = v, 1f, 1000f);
        Host.PointerDown(new Vector2(10, 10));
        // These frames run before the first reading, so one-time costs such as first-use caches
        // and growing lists fall outside the measured window.
        Frames(300);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
