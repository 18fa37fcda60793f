/*
 * Runs coroutines and repeating calls of a small component in a headless host and compares the
 * marks they leave with the frames stepped. Host() builds the scene and hands back the host with
 * its Timer; each test then starts routines and advances time through Step. Starting a routine
 * runs it at once up to its first yield, so marks appear before the next step.
 */
using Minigolf.Engine.Hosting;
using Minigolf.Engine.Loop;
using Minigolf.Engine.Scenes;

namespace Minigolf.Tests.Engine.Loop;

public class RoutineTests
{
    private sealed class Timer : Component
    {
        public List<string> marks = new();
        public int repeats;

        public IEnumerator<object?> WaitThenMark(float seconds)
        {
            marks.Add("start");
            yield return new WaitForSeconds(seconds);
            marks.Add("waited");
        }

        /// <summary>
        /// Endless on purpose: it ends only when it is stopped from outside, so extra frame marks
        /// reveal a routine that is still running.
        /// </summary>
        public IEnumerator<object?> FrameByFrame()
        {
            for (var i = 0; ; i++)
            {
                marks.Add("frame" + i);
                yield return null;
            }
        }

        public void Repeat() => repeats++;
    }

    private static (HeadlessHost, Timer) Host()
    {
        var host = new HeadlessHost();
        Timer? timer = null;
        host.Runtime.Scenes.Register("T", scene => timer = scene.CreateObject("t").AddComponent<Timer>());
        host.Load("T");
        // The Register callback assigns the timer, so the scene must have been loaded before the
        // timer is returned as non-null.
        host.Step();
        return (host, timer!);
    }

    [Fact]
    public void A_timed_wait_counts_scaled_seconds_and_freezes_at_scale_zero_while_frame_waits_go_on()
    {
        var (host, timer) = Host();
        timer.StartCoroutine(timer.WaitThenMark(0.5f));
        timer.StartCoroutine(timer.FrameByFrame());
        Assert.Equal(new[] { "start", "frame0" }, timer.marks);
        host.Runtime.Time.TimeScale = 0f;
        host.Step(120);
        Assert.DoesNotContain("waited", timer.marks);
        // frame0 came from the start itself, so 120 frames at scale zero end on frame120.
        Assert.Contains("frame120", timer.marks);
        host.Runtime.Time.TimeScale = 1f;
        host.Step(29);
        Assert.DoesNotContain("waited", timer.marks);
        // Two steps rather than one leave room for rounding in the summed frame times.
        host.Step(2);
        Assert.Contains("waited", timer.marks);
    }

    [Fact]
    public void Routines_stop_by_handle_all_at_once_and_when_their_object_is_deactivated()
    {
        var (host, timer) = Host();
        var a = timer.StartCoroutine(timer.FrameByFrame());
        host.Step();
        timer.StopCoroutine(a);
        host.Step(3);
        Assert.Equal(new[] { "frame0", "frame1" }, timer.marks);

        timer.marks.Clear();
        timer.StartCoroutine(timer.FrameByFrame());
        timer.StartCoroutine(timer.WaitThenMark(0.1f));
        timer.GameObject.SetActive(false);
        // Reactivating must not revive the old routines: 30 frames later just their first marks
        // are there.
        timer.GameObject.SetActive(true);
        host.Step(30);
        Assert.Equal(new[] { "frame0", "start" }, timer.marks);

        timer.marks.Clear();
        timer.StartCoroutine(timer.FrameByFrame());
        timer.StopAllCoroutines();
        host.Step(2);
        Assert.Equal(new[] { "frame0" }, timer.marks);
    }

    [Fact]
    public void A_repeating_call_fires_on_time_and_catches_up_after_a_long_frame()
    {
        var (host, timer) = Host();
        timer.InvokeRepeating(timer.Repeat, 0.09f, 0.1f);
        // Calls fall due at 0.09, 0.19, 0.29 and so on; the frames end at 0.05, 0.10, 0.15, 0.20
        // and 0.25.
        var expected = new[] { 0, 1, 1, 2, 2 };
        foreach (var count in expected)
        {
            host.Step(0.05f);
            Assert.Equal(count, timer.repeats);
        }
        // This single frame runs from 0.25 to 0.50 and passes 0.29, 0.39 and 0.49, so three calls
        // fire in it and the count goes from 2 to 5.
        host.Step(0.25f);
        Assert.Equal(5, timer.repeats);
    }
}
