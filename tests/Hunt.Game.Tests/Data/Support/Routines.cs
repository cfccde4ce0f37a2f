using System.Collections;

namespace Hunt.Game.Tests.Data.Support;

public static class Routines
{
    /// <summary>Steps a routine to its end, one frame per yield; returns the frames it took.</summary>
    public static int RunToEnd(IEnumerator routine, int maxFrames = 10_000, Action<int>? eachFrame = null)
    {
        int frames = 0;
        while (routine.MoveNext())
        {
            Assert.Null(routine.Current);
            frames++;
            eachFrame?.Invoke(frames);
            Assert.True(frames < maxFrames, "routine did not end");
        }
        return frames;
    }

    /// <summary>Steps a routine until <paramref name="condition"/> holds.</summary>
    public static void StepUntil(IEnumerator routine, Func<bool> condition, int maxFrames = 10_000)
    {
        for (int frames = 0; !condition(); frames++)
        {
            Assert.True(frames < maxFrames && routine.MoveNext(), "condition never held");
        }
    }
}
