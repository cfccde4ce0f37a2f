/*
 * Checks crafting jobs, which store only a start time and a count and have their progress worked
 * out from a clock. Collecting, ordering more and speeding up all act on these stored values, so
 * most tests place a start some minutes before s_Now and then compare whole recipe times. The
 * queue keeps one list per job type plus one index over all of them, and ids must be unique across
 * the lists.
 */
using System.Globalization;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Save;

/// <summary>The make queue on a fake trusted clock; item recipe 1 needs 10 minutes, 2 one minute, 3 two minutes.</summary>
public sealed class CurrentMakeSaveDataTests : SaveTestBase
{
    private static readonly DateTime s_Now = new(2026, 12, 25, 12, 0, 0);

    private readonly FakeTrustedClock m_Clock = new(s_Now);
    private readonly CurrentMakeSaveData m_Queue = new();

    /// <summary>
    /// Despite its name, needMinRecipe is the recipe id, not a number of minutes. A negative
    /// minutesAgo puts the start in the future.
    /// </summary>
    private static CurrentMakeSubSaveData Job(int needMinRecipe, int count, double minutesAgo) => new()
    {
        UUID = 1,
        MakeId = needMinRecipe,
        MakeType = CurrentMakeSubSaveData.PropType,
        MakeCount = count,
        StartTime = SaveTime.ToText(s_Now.AddMinutes(-minutesAgo)),
    };

    /// <summary>
    /// The same recipe id 1 has a different time in each type's table. An unknown type gets 9999
    /// minutes, not an error.
    /// </summary>
    [Theory]
    [InlineData(0, 30)]
    [InlineData(1, 20)]
    [InlineData(2, 10)]
    [InlineData(7, 9999)]
    public void MinutesPerCopyComeFromTheRecipeTableOfTheJobsType(int type, int minutes)
    {
        var job = new CurrentMakeSubSaveData { MakeId = 1, MakeType = type };
        Assert.Equal(minutes, job.GetPerNeedMin());
    }

    /// <summary>
    /// Recipe 1 takes 10 minutes: 95 minutes make 9 whole copies, 200 would make 20 but stop at the
    /// count of 4, and 9.9 make none. A start in the future counts as zero, never as negative.
    /// </summary>
    [Theory]
    [InlineData(95, 12, 9)]
    [InlineData(200, 4, 4)]
    [InlineData(9.9, 4, 0)]
    [InlineData(-30, 4, 0)]
    [InlineData(95, 0, 0)]
    public void FinishedCopiesAreWholeRecipeTimesUpToTheCount(double minutesAgo, int count, int finished)
    {
        Assert.Equal(finished, Job(1, count, minutesAgo).GetCompleteCount(m_Clock));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(1)]
    public void WithoutATrustedTimeNothingIsFinished(int recipe)
    {
        m_Clock.Trusted = false;
        // Ten hours would finish all five copies of any of these recipes, so the zero comes from
        // the missing trusted time alone.
        var job = Job(recipe, 5, 600);
        Assert.Equal(0, job.GetCompleteCount(m_Clock));
        Assert.Equal(0, job.CompleteCount(m_Clock));
        Assert.Equal(5, job.MakeCount);
    }

    [Fact]
    public void CollectingMovesTheStartPastTheCollectedCopies()
    {
        // With 30 minutes per copy, 95 minutes give 3 copies. The start moves by 90 minutes and
        // the remaining 5 minutes still count for the next copy.
        Tables.m_MakePropData[1].NeedMin = 30;
        var job = Job(1, 4, 95);

        Assert.Equal(3, job.CompleteCount(m_Clock));

        Assert.Equal(1, job.MakeCount);
        Assert.Equal(s_Now.AddMinutes(-5), SaveTime.Parse(job.StartTime));
        // With the 5 minutes carried over, 24 more give 29 and the copy is unfinished; at 25 it
        // reaches 30 and is done.
        m_Clock.Now = s_Now.AddMinutes(24);
        Assert.Equal(0, job.GetCompleteCount(m_Clock));
        m_Clock.Now = s_Now.AddMinutes(25);
        Assert.Equal(1, job.GetCompleteCount(m_Clock));
    }

    [Fact]
    public void AJobStartedInTheFutureCollectsNothing()
    {
        var job = Job(1, 3, -120);
        Assert.Equal(0, job.CompleteCount(m_Clock));
        Assert.Equal((3, s_Now.AddMinutes(120)), (job.MakeCount, SaveTime.Parse(job.StartTime)));
    }

    [Fact]
    public void OrderingMoreOfAFinishedJobReDatesItSoTheFinishedCopiesStayFinished()
    {
        // Three copies take 30 minutes, so this job has been finished for 10. The new start is now
        // minus 30 minutes: the old copies stay finished and the new ones begin now. Keeping the
        // old start would give away one new copy at once.
        m_Queue.AddPropCurrentMake(1, 3, s_Now.AddMinutes(-40));

        var job = m_Queue.AddPropCurrentMake(1, 2, s_Now)!;

        Assert.Single(m_Queue.PropCurrentMakes);
        Assert.Equal(5, job.MakeCount);
        Assert.Equal(s_Now.AddMinutes(-30), SaveTime.Parse(job.StartTime));
        Assert.Equal(3, job.GetCompleteCount(m_Clock));
    }

    [Fact]
    public void OrderingMoreOfAnUnfinishedJobQueuesBehindIt()
    {
        // Only 25 of 30 minutes have passed, so the start must stay; moving it would change the
        // progress already made.
        m_Queue.AddPropCurrentMake(1, 3, s_Now.AddMinutes(-25));

        var job = m_Queue.AddPropCurrentMake(1, 2, s_Now)!;

        Assert.Equal(5, job.MakeCount);
        Assert.Equal(s_Now.AddMinutes(-25), SaveTime.Parse(job.StartTime));
        // A negative order returns null and leaves the count as it was.
        Assert.Null(m_Queue.AddPropCurrentMake(1, -4, s_Now));
        Assert.Equal(5, job.MakeCount);
    }

    [Fact]
    public void TheSpeedUpFinishesACopyWithFiveMinutesLeft()
    {
        // A weapon with recipe 1 takes 30 minutes, so 5 are left and SpeedUp has to cover at least
        // those.
        var job = m_Queue.AddWeaponCurrentMake(1, s_Now.AddMinutes(-25));
        Assert.Equal(0, job.GetCompleteCount(m_Clock));

        job.SpeedUp();

        Assert.Equal(1, job.GetCompleteCount(m_Clock));
    }

    [Fact]
    public void JobIdsWrapAfter9999AndSkipIdsStillRunning()
    {
        // MaxUUID holds the next id to hand out; using 9999 sets it back to 0.
        m_Queue.MaxUUID = 9999;
        var last = m_Queue.AddWeaponCurrentMake(1, s_Now);
        Assert.Equal((9999, 0), (last.UUID, m_Queue.MaxUUID));

        // Cloth takes 9998. The next id, 9999, still belongs to the running weapon job, so the
        // prop job passes over it and wraps to 0.
        m_Queue.MaxUUID = 9998;
        m_Queue.AddClothCurrentMake(1, s_Now);
        var next = m_Queue.AddPropCurrentMake(1, 1, s_Now)!;

        Assert.Equal(0, next.UUID);
        Assert.Equal(1, m_Queue.MaxUUID);
        Assert.Equal([0, 9998, 9999], m_Queue.m_CurrentMakes.Keys.Order());
    }

    [Fact]
    public void RemovingAJobTakesItFromItsListAndTheIndex()
    {
        var weapon = m_Queue.AddWeaponCurrentMake(1, s_Now);
        var cloth = m_Queue.AddClothCurrentMake(1, s_Now);

        // The id belongs to a cloth job, so the weapon removal must leave both the lists and the
        // index untouched.
        m_Queue.RemoveWeaponCurrentMake(cloth.UUID);
        Assert.Equal(2, m_Queue.m_CurrentMakes.Count);
        m_Queue.RemoveWeaponCurrentMake(weapon.UUID);
        m_Queue.RemoveClothCurrentMake(cloth.UUID);

        Assert.Empty(m_Queue.WeaponCurrentMakes);
        Assert.Empty(m_Queue.ClothCurrentMakes);
        Assert.Empty(m_Queue.m_CurrentMakes);
    }

    [Fact]
    public void AStoredQueueWithOneIdTwiceFailsTheIndex()
    {
        // Adding to the lists directly bypasses the index, as loading a stored queue does.
        // Building the index then has to fail, because one id cannot stand for two jobs.
        m_Queue.WeaponCurrentMakes.Add(new CurrentMakeSubSaveData { UUID = 4 });
        m_Queue.PropCurrentMakes.Add(new CurrentMakeSubSaveData { UUID = 4 });
        Assert.Throws<InvalidDataException>(m_Queue.InitCurrentMakes);
    }

    /// <summary>
    /// ar-SA and th-TH use calendars other than the Gregorian one by default, so even the year
    /// would differ if start times followed the current culture.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "zh-CN")]
    [InlineData("ar-SA", "es-ES")]
    [InlineData("th-TH", "en-GB")]
    public void StartTimesReadBackTheSameOnAnotherSystemLanguage(string writer, string reader)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(writer);
            var job = m_Queue.AddPropCurrentMake(1, 4, s_Now.AddMinutes(-35))!;
            string stored = TableJson.Write(m_Queue);

            CultureInfo.CurrentCulture = new CultureInfo(reader);
            var loaded = TableJson.Parse<CurrentMakeSaveData>(stored)!;

            Assert.Equal("2026-12-25 11:25:00", job.StartTime);
            Assert.Equal(3, loaded.PropCurrentMakes.Single().GetCompleteCount(m_Clock));
        }
        finally
        {
            // The culture is restored even when an assertion fails, so that later code on this
            // thread does not inherit it.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void AStartTimeInTheDeviceCultureFormOfAnOlderSaveStillReads()
    {
        // This text follows the culture of the running machine, so Parse has to accept that form
        // besides the fixed one.
        string older = s_Now.ToString(CultureInfo.CurrentCulture);
        Assert.Equal(s_Now, SaveTime.Parse(older));
        Assert.False(SaveTime.TryParse("", out _));
        Assert.False(SaveTime.TryParse("not a time", out _));
    }
}
