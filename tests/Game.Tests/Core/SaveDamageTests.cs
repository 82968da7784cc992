/*
 * Builds one real save, then flips, cuts and inserts bytes at each position and opens every
 * damaged copy as a store. RealSave makes the bytes, SaveLayout tells which of them belong to
 * which member, and OpenCopy opens an undamaged store to compare with. The local function Check
 * judges one damaged copy and adds to a shared list of failures, which is asserted once at the
 * end.
 */
using System.Text;
using System.Text.Json;
using Pawland.Game.Core;
using Pawland.Game.Tests.Title;
using Pawland.Platform.Storage;

namespace Pawland.Game.Tests.Core;

/// <summary>
/// A save the game wrote, damaged one way at a time at every byte: the store must always open, keep every
/// value the damage did not reach, and tell the player whenever it left something out.
/// </summary>
public sealed class SaveDamageTests : IDisposable
{
    /// <summary>
    /// The last entry is a lone quote, which is good text but can open or close a JSON string too
    /// early. The others are not valid UTF-8 on their own.
    /// </summary>
    private static readonly byte[][] Insertions =
    [
        [0xFF], [0x80], [0xC0, 0xAF], [0xED, 0xA0, 0x80], [0xE2, 0x82], "\""u8.ToArray(),
    ];

    /// <summary>
    /// 0x01 changes a character to a near one, 0x20 swaps the case of an ASCII letter and 0x80
    /// takes an ASCII byte out of ASCII.
    /// </summary>
    private static readonly byte[] FlipMasks = [0x01, 0x20, 0x80];

    private readonly string folder = Directory.CreateTempSubdirectory("pawland-damage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_store_opens_keeps_what_the_damage_missed_and_tells_of_what_it_dropped()
    {
        var save = RealSave();
        var members = SaveLayout.Read(save);
        // texts beyond ASCII too, so damage also lands inside multi-byte characters
        Assert.Contains(members, m => m.Text is { } text && Encoding.UTF8.GetByteCount(text) > text.Length);
        using var original = OpenCopy(save);

        var failures = new List<string>();
        // Runs one past the last byte so that insertions are also tried at the very end; flips and
        // cuts need a byte to work on and skip that round.
        for (int at = 0; at <= save.Length; at++)
        {
            if (at < save.Length)
            {
                foreach (var mask in FlipMasks)
                {
                    // Each flip works on a copy, or the damage would pile up in the save that
                    // later rounds start from.
                    var flipped = (byte[])save.Clone();
                    flipped[at] ^= mask;
                    Check($"byte {at} xor 0x{mask:X2}", flipped, at, at + 1);
                }

                // A cut reaches everything from its position to the end, so only members that lie
                // wholly before it must survive.
                Check($"cut at {at}", save[..at], at, save.Length);
            }

            foreach (var insertion in Insertions)
            {
                // an insertion between two bytes reaches a member only when it lands inside it
                Check($"{Convert.ToHexString(insertion)} put in at {at}", [.. save[..at], .. insertion, .. save[at..]], at, at);
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(20)) + $"\n({failures.Count} in all)");

        void Check(string damage, byte[] bytes, int from, int to)
        {
            // Clears away copies set aside by the round before, which could otherwise pass for
            // this round's copy. Only the top level is listed, so the "original" folder stays.
            foreach (var file in Directory.GetFiles(folder))
                File.Delete(file);
            var path = Path.Combine(folder, SettingsStore.FileName);
            File.WriteAllBytes(path, bytes);
            var reports = new List<string>();
            SettingsStore store;
            try
            {
                store = SettingsStore.Open(path, reports.Add);
            }
            catch (Exception e)
            {
                failures.Add($"{damage}: the store did not open ({e.GetType().Name}: {e.Message})");
                return;
            }

            using (store)
            {
                var told = store.TryTakeNotice(out var notice) ? notice : (StoreNotice?)null;
                if (told == StoreNotice.DamagedSetAside)
                {
                    // nothing of the file could be read: it is kept whole beside the fresh save
                    if (store.Keys.Count != 0 || !Directory.GetFiles(folder, "*.corrupt-*").Any(f => File.ReadAllBytes(f).SequenceEqual(bytes)))
                        failures.Add($"{damage}: the unreadable file was not set aside as it was");
                    return;
                }

                // Damage in one key can make it equal to another key. An untouched member may then
                // be dropped as a duplicate, which is accepted only if a report names its key as
                // appearing more than once.
                foreach (var member in members.Where(m => !m.Reaches(from, to)))
                {
                    if (!member.IsIn(original, store) && !reports.Any(r => r.Contains(JsonSerializer.Serialize(member.Key) + ", which appears more than once", StringComparison.Ordinal)))
                        failures.Add($"{damage}: {member.Key} was lost though the damage missed it");
                }

                // Once a value is reported as dropped, the player must get the notice and a
                // byte-for-byte copy of the damaged file must be kept.
                if (reports.Count > 0 && (told != StoreNotice.ValuesDropped || !Directory.GetFiles(folder, "*.corrupt-*").Any(f => File.ReadAllBytes(f).SequenceEqual(bytes))))
                    failures.Add($"{damage}: values were dropped but the player was not told or no copy was kept ({told})");
                var keys = store.Keys.ToHashSet();
                // A changed byte inside a key can leave valid JSON with a renamed member, which
                // the store cannot know to be damage. A silent loss is therefore a failure only
                // when the store holds no key unknown to the undamaged save.
                if (told is null && members.Any(m => !keys.Contains(m.Key)) && keys.All(k => members.Any(m => m.Key == k)))
                    failures.Add($"{damage}: a value went missing without a word");
            }
        }
    }

    // The game's own save after two pets were made, the settings stored and coins earned.
    private static byte[] RealSave()
    {
        using var bed = new TitleTestBed();
        var data = bed.Data;
        data.WriteNewSlot(0, "Puppy", 0, 2, 1, "Rex", 3, 41.5f, 2, 7, 100);
        // The name beyond ASCII is needed: the test asserts that such a text exists before it
        // starts.
        data.WriteNewSlot(1, "Kitten", 1, 0, 3, "Пушок ✿", 1, 0.25f, 0, 0, 80);
        data.AddCoins(1234);
        data.SaveCurrency();
        bed.Settings.SaveSettings();
        // Writes pending values to disk, as the next line reads the file and not the store.
        bed.Host.Engine.Store.Save();
        return File.ReadAllBytes(bed.Host.Engine.Store.FilePath);
    }

    private SettingsStore OpenCopy(byte[] save)
    {
        var path = Path.Combine(folder, "original", SettingsStore.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, save);
        var store = SettingsStore.Open(path);
        // The layout reader and the store must find the same number of members in the undamaged
        // save, or the later comparison would rest on a wrong list.
        Assert.Equal(SaveLayout.Read(save).Count, store.Keys.Count);
        return store;
    }
}
