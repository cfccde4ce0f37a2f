/*
 * Exercises TextFileStore on real files under a temporary folder, with a file system that fails on
 * request, a clock set by hand and a timer that runs only when told. A save is the record plus a
 * minute stamp, encrypted under a key made from that same minute, so reading depends on recovering
 * the minute from the file's last-write time or from the save index. The tests break one of these
 * links at a time and check that the record loads unchanged or the read fails loudly. xUnit builds
 * a new instance for each test, so clock readings and fault counters must be set inside the test,
 * before the write they affect.
 */
using System.Security.Cryptography;
using System.Text;
using Hunt.Engine;
using Hunt.Game.Data;

namespace Hunt.Game.Tests.Data.Files;

public sealed class TextFileStoreTests : DataTestBase
{
    /// <summary>
    /// Second 59 makes the stamp (12:34) differ from the full write time. It also falls in the part
    /// of the minute where a failed write is postponed instead of repeated at once, so tests that
    /// need the immediate repeat set the clock back first.
    /// </summary>
    private static readonly DateTime s_Written = new(2026, 3, 4, 12, 34, 59, DateTimeKind.Local);

    /// <summary>
    /// Its counters say how many coming calls fail; once they are used up, calls succeed again,
    /// which is how one failure can end in a written save.
    /// </summary>
    private readonly FaultyFileSystem m_Fs = new();
    private readonly ManualClock m_Clock = new(s_Written);
    private readonly ManualTimer m_Timer = new();
    private readonly TextFileStore m_Store;
    private readonly string[] m_Folders;

    public TextFileStoreTests()
    {
        m_Store = new TextFileStore(m_Fs, m_Clock, m_Timer, DataKeys.Default);
        // The store takes the path as folder parts, while SavePath spells out the same location
        // for direct file access; change both together.
        m_Folders = [Temp.Path, "SaveData"];
    }

    private string SavePath => Temp.Path + "/SaveData/PlayerSaveData.io";

    [Fact]
    public void ASaveWrittenAt123459ReadsBackWithTheStampOf1234()
    {
        const string record = "{\"Level\":3,\"PlayerName\":\"猎人\"}";

        Assert.Equal(SaveWriteResult.Written, m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", record));

        Assert.Equal(s_Written, File.GetLastWriteTime(SavePath));
        // The minute serves twice, as input to the key and as the tail of the plain text, so the
        // decrypted text is the record followed directly by the stamp.
        string plain = DataProtect.AesDecrypt(File.ReadAllText(SavePath), DataKeys.Default.SaveKey("2026-03-04-12:34"))!;
        Assert.Equal(record + "2026-03-04-12:34", plain);
        Assert.Equal(record, m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
    }

    [Fact]
    public void ASaveWhoseLastWriteTimeMovedToAnotherMinuteIsNotReadWithoutTheIndex()
    {
        m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Money\":500}");
        // With the index gone, the file time is the only source of the minute. It now says 12:35,
        // while key and tail were made for 12:34.
        File.Delete(Temp.Path + "/SaveData/" + SaveIndex.FileName);
        File.SetLastWriteTime(SavePath, s_Written.AddMinutes(1));

        // Either decryption fails under the wrong key, or it yields text without the expected
        // stamp; both exception types count as a refusal.
        var error = Record.Exception(() => m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));

        Assert.True(error is CryptographicException or InvalidDataException, "the record must never load under another minute, nor as new");
    }

    [AllowLoggedError("日期不对应")]
    [Fact]
    public void ASaveWhoseLastWriteTimeMovedReadsUnderTheStampOfTheIndex()
    {
        m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Money\":500}");
        // The file time becomes 7 March 12:51, which does not match the key. The index is left in
        // place here and still holds 12:34, so the record loads.
        File.SetLastWriteTime(SavePath, s_Written.AddDays(3).AddMinutes(17));

        Assert.Equal("{\"Money\":500}", m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
    }

    [AllowLoggedError("日期不对应")]
    [Fact]
    public void ADecryptableSaveWithAnotherStampIsDamagedNotNew()
    {
        Directory.CreateDirectory(Temp.Path + "/SaveData");
        // Built by hand so that decryption succeeds and only the tail disagrees: the key is for
        // 12:34, the text ends in 12:33, and the file time set below points to 12:34.
        File.WriteAllText(SavePath, DataProtect.AesEncrypt("{}2026-03-04-12:33", DataKeys.Default.SaveKey("2026-03-04-12:34")));
        File.SetLastWriteTime(SavePath, s_Written);

        // Returning an empty string here would look like a missing save, which reads as empty, and
        // the player's record would pass for a new one.
        Assert.Throws<InvalidDataException>(() => m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
        Assert.True(Logged.Contains(LogLevel.Error, "日期不对应"));
    }

    [Fact]
    public void AnEmptyRecordIsTheStampAloneAndReadsBackEmpty()
    {
        m_Store.WriteStringEncrypt(m_Folders, "RoomSaveData.io", "");

        string file = Temp.Path + "/SaveData/RoomSaveData.io";
        // An empty record still gives a non-empty file, since the 16 characters of the stamp are
        // encrypted. That keeps it distinct from a zero-byte file, which must raise an error.
        Assert.Equal("2026-03-04-12:34", DataProtect.AesDecrypt(File.ReadAllText(file), DataKeys.Default.SaveKey("2026-03-04-12:34")));
        Assert.Equal("", m_Store.ReadStringDecrypt(m_Folders, "RoomSaveData.io"));
    }

    [Fact]
    public void AZeroByteSaveRaisesAnError()
    {
        Directory.CreateDirectory(Temp.Path + "/SaveData");
        File.WriteAllBytes(SavePath, []);

        Assert.ThrowsAny<Exception>(() => m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
    }

    [Fact]
    public void MissingFolderOrFileReadsEmptyAndCreatesNothing()
    {
        // The first read lacks the SaveData folder, the second a deeper level as well. Both give
        // an empty string, and the last check proves that reading does not create folders as a
        // side effect.
        Assert.Equal("", m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
        Assert.Equal("", m_Store.ReadStringDecrypt([Temp.Path, "SaveData", "Deeper"], "PlayerSaveData.io"));
        Assert.False(Directory.Exists(Temp.Path + "/SaveData"));
    }

    [Fact]
    public void WrittenFilesHaveNoByteOrderMarkNoLineBreakAndNoTemporaryLeft()
    {
        // The record itself holds line breaks, so the check below shows that none reach the
        // encrypted file. The second file goes through the unencrypted write, which has to meet
        // the same rules.
        m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\n\"a\":1\n}");
        m_Store.WriteString([Temp.Path], "AllRes.io", "{\"Attribute\":[]}");

        foreach (string path in new[] { SavePath, Temp.Path + "/AllRes.io" })
        {
            byte[] bytes = File.ReadAllBytes(path);
            Assert.False(bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble));
            Assert.DoesNotContain((byte)'\n', bytes);
            // Content is first written under this suffix and then renamed over the target, so a
            // leftover would mean the last step was not finished.
            Assert.False(File.Exists(path + TextFileStore.TempSuffix));
        }
    }

    /// <summary>
    /// Up to second 54 a failure is followed at once by a second attempt, so one failure still ends
    /// in Written, but without the file time bound to the clock. From second 55 the first failure
    /// schedules a retry instead. Two failures at second 54 use up both attempts and give Failed.
    /// </summary>
    public static TheoryData<int, int, int, SaveWriteResult, bool, bool> WriteFailures => new()
    {
        // second, failing writes, failing time sets, result, retry pending, last-write time bound
        { 30, 0, 0, SaveWriteResult.Written, false, true },
        { 54, 1, 0, SaveWriteResult.Written, false, false },
        { 54, 0, 1, SaveWriteResult.Written, false, false },
        { 55, 1, 0, SaveWriteResult.RetryScheduled, true, false },
        { 59, 0, 1, SaveWriteResult.RetryScheduled, true, false },
        { 54, 2, 0, SaveWriteResult.Failed, false, false },
    };

    [AllowLoggedError("存档写入失败,未保存:")]
    [Theory]
    [MemberData(nameof(WriteFailures))]
    public void FailedWritesFollowTheRetryRules(int second, int failWrites, int failTimes, SaveWriteResult expected,
        bool retryPending, bool timeBound)
    {
        m_Clock.Now = new DateTime(2026, 3, 4, 12, 34, second, DateTimeKind.Local);
        m_Fs.FailWrites = failWrites;
        m_Fs.FailSetTimes = failTimes;

        var result = m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Money\":1}");

        Assert.Equal(expected, result);
        Assert.Equal(retryPending, m_Timer.Pending.Count == 1);
        if (retryPending)
        {
            Assert.Equal(TextFileStore.RetryDelaySeconds, m_Timer.Pending[0].Seconds);
        }
        // No earlier save exists, so a file at the final path can only come from this call. In the
        // row with second 59 only setting the time fails, yet the save must still not appear.
        Assert.Equal(result != SaveWriteResult.RetryScheduled && result != SaveWriteResult.Failed, File.Exists(SavePath));
        if (File.Exists(SavePath))
        {
            // Unbound means that the write succeeded but the file time is not the clock's reading;
            // the minute then has to come from elsewhere when reading.
            Assert.Equal(timeBound, File.GetLastWriteTime(SavePath) == m_Clock.Now);
        }
        Assert.Equal(result == SaveWriteResult.Failed, Logged.Contains(LogLevel.Error, "PlayerSaveData.io"));
    }

    [Fact]
    public void ARetryStartsAgainFromTheRecordWithAFreshClockReading()
    {
        m_Clock.Now = new DateTime(2026, 3, 4, 12, 34, 57, DateTimeKind.Local);
        // The single failure hits the player save at second 57 and schedules its retry. The bag
        // save that follows finds the counter used up and is written at once, under 12:34.
        m_Fs.FailWrites = 1;
        m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Money\":7}");
        m_Store.WriteStringEncrypt(m_Folders, "BagSaveData.io", "{\"Props\":[]}");
        // The retry now runs in the next minute. Reusing the text encrypted for 12:34 would give a
        // save whose key disagrees with its new file time, so it must stamp and encrypt the record
        // again.
        m_Clock.Now = new DateTime(2026, 3, 4, 12, 35, 3, DateTimeKind.Local);

        m_Timer.RunAll();

        // DateTime equality compares ticks and ignores the kind, so this value needs no Local
        // marker.
        Assert.Equal(new DateTime(2026, 3, 4, 12, 35, 3), File.GetLastWriteTime(SavePath));
        Assert.Equal("{\"Money\":7}", m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
        Assert.Equal("{\"Props\":[]}", m_Store.ReadStringDecrypt(m_Folders, "BagSaveData.io"));
    }

    /// <summary>
    /// The same instant shows another local minute after a zone change: 12:34 at +8 is 23:34 of the
    /// day before at -5. The row with 5:45 also changes the minute within the hour, so trying whole
    /// hours alone would not be enough.
    /// </summary>
    [Theory]
    [InlineData(8, 0, -5, 0)]
    [InlineData(1, 0, 2, 0)]
    [InlineData(5, 45, 1, 0)]
    [InlineData(-3, -30, 14, 0)]
    public void ASaveWrittenUnderOneUtcOffsetReadsBackUnderAnother(int writeHours, int writeMinutes, int readHours, int readMinutes)
    {
        var fs = new ZonedFileSystem(ZonedFileSystem.Offset(writeHours, writeMinutes));
        var store = new TextFileStore(fs, m_Clock, m_Timer, DataKeys.Default);
        store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Level\":4}");

        fs.LocalZone = ZonedFileSystem.Offset(readHours, readMinutes);

        Assert.Equal("{\"Level\":4}", store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
        // A zone change must be recognised as such and load without the date error, unlike a file
        // time that was really moved.
        Assert.False(Logged.Contains(LogLevel.Error, "日期不对应"));
    }

    [Fact]
    public void ADamagedSaveStillFailsUnderEveryOffset()
    {
        var fs = new ZonedFileSystem(ZonedFileSystem.Offset(8));
        var store = new TextFileStore(fs, m_Clock, m_Timer, DataKeys.Default);
        store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Level\":4}");
        byte[] bytes = File.ReadAllBytes(SavePath);
        int last = bytes.Length - 6;
        // Picking B when the byte is already A guarantees a real change, while the file stays
        // readable as text.
        bytes[last] = (byte)(bytes[last] == (byte)'A' ? 'B' : 'A');
        File.WriteAllBytes(SavePath, bytes);
        // Rewriting the bytes changed the file time, so it is put back while the zone is still +8.
        // The zone moves only afterwards, which leaves the altered byte as the reason for the
        // failure.
        fs.SetLastWriteTime(SavePath, s_Written);
        fs.LocalZone = ZonedFileSystem.Offset(-5);

        Assert.ThrowsAny<CryptographicException>(() => store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
    }

    [Fact]
    public void ADelayedRetryThatALaterWriteOvertookLeavesTheNewerRecord()
    {
        m_Clock.Now = new DateTime(2026, 3, 4, 12, 34, 57, DateTimeKind.Local);
        // The failed write leaves a retry holding Money 7. By the time it runs, Money 9 has been
        // saved and no fault remains, so only the store's own check for a later write can stop the
        // old record from replacing the new one.
        m_Fs.FailWrites = 1;
        m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Money\":7}");
        m_Clock.Now = new DateTime(2026, 3, 4, 12, 35, 1, DateTimeKind.Local);
        m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Money\":9}");
        m_Clock.Now = new DateTime(2026, 3, 4, 12, 35, 3, DateTimeKind.Local);

        m_Timer.RunAll();

        Assert.Equal("{\"Money\":9}", m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
    }

    [AllowLoggedError("存档写入失败,未保存:")]
    [Fact]
    public void AWriteInterruptedBeforeTheRenameKeepsTheOldRecord()
    {
        m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Level\":1}");
        // This gives 12:34:30, early enough for the immediate second attempt. Two failing renames
        // then use up both attempts and the result is Failed; at second 59 the first failure would
        // only schedule a retry.
        m_Clock.Now = s_Written.AddSeconds(-29);
        m_Fs.FailReplaces = 2;

        Assert.Equal(SaveWriteResult.Failed, m_Store.WriteStringEncrypt(m_Folders, "PlayerSaveData.io", "{\"Level\":2}"));

        m_Clock.Now = s_Written;
        Assert.Equal("{\"Level\":1}", m_Store.ReadStringDecrypt(m_Folders, "PlayerSaveData.io"));
        Assert.False(File.Exists(SavePath + TextFileStore.TempSuffix));
    }

    [Fact]
    public void StaticTableReadsTellMissingEmptyAndBrokenFilesApart()
    {
        string data = Temp.Path + "/Data";
        // A folder that carries the name of a table file must read like a missing file.
        Directory.CreateDirectory(data + "/Folder.io");
        File.WriteAllBytes(data + "/Empty.io", []);
        File.WriteAllText(data + "/Broken.io", "AAAA");
        File.WriteAllText(data + "/Exp.io", DataProtect.AesEncrypt("{\"Attribute\":[]}", DataKeys.Default.StaticDataKey()));

        // Four outcomes stay apart: an empty string when there is no file, null for a zero-byte
        // file, an exception for text that cannot be decrypted, and the plain text otherwise.
        // Static tables use one fixed key and carry no stamp.
        Assert.Equal("", m_Store.ReadStaticDataStringDecrypt(data + "/Missing.io"));
        Assert.Equal("", m_Store.ReadStaticDataStringDecrypt(data + "/Folder.io"));
        Assert.Null(m_Store.ReadStaticDataStringDecrypt(data + "/Empty.io"));
        Assert.ThrowsAny<CryptographicException>(() => m_Store.ReadStaticDataStringDecrypt(data + "/Broken.io"));
        Assert.Equal("{\"Attribute\":[]}", m_Store.ReadStaticDataStringDecrypt(data + "/Exp.io"));
    }

    /// <summary>
    /// The level count includes the root: 2 makes root and A, 3 makes the whole path. The root is
    /// made even for 0, and -1 means every level.
    /// </summary>
    [Theory]
    [InlineData(-1, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void CreateFileMakesTheFirstLevelsOnly(int levels, bool secondExists, bool thirdExists)
    {
        string root = Temp.Path + "/root";
        // A null file name makes the folders only.
        m_Store.CreateFile([root, "A", "B"], null, levels);

        Assert.True(Directory.Exists(root));
        Assert.Equal(secondExists, Directory.Exists(root + "/A"));
        Assert.Equal(thirdExists, Directory.Exists(root + "/A/B"));
    }

    [Fact]
    public void CreateFileMakesAnEmptyFileOnlyWhenMissing()
    {
        m_Store.CreateFile([Temp.Path, "A"], "f.txt", -1);
        // The text marks the file between the two calls, so a second call that recreated it would
        // lose the content.
        File.WriteAllText(Temp.Path + "/A/f.txt", "kept");
        m_Store.CreateFile([Temp.Path, "A"], "f.txt", -1);

        Assert.Equal("kept", File.ReadAllText(Temp.Path + "/A/f.txt"));
    }

    [Fact]
    public void DeleteDirectoryRemovesOnlyAFolderThatExistsAtEveryLevel()
    {
        // The inner folder makes SaveData non-empty, so the later delete has to be recursive.
        Directory.CreateDirectory(Temp.Path + "/SaveData/Inner");
        // The level Nope is missing, so the call must do nothing, and in particular must not skip
        // that level and delete the real SaveData.
        m_Store.DeleteDirectory([Temp.Path, "Nope", "SaveData"]);
        Assert.True(Directory.Exists(Temp.Path + "/SaveData/Inner"));

        m_Store.DeleteDirectory([Temp.Path, "SaveData"]);
        Assert.False(Directory.Exists(Temp.Path + "/SaveData"));
    }

    [Fact]
    public void AnEmptyFolderListIsRefused() =>
        Assert.Throws<ArgumentException>(() => TextFileStore.JoinFolders([]));
}
