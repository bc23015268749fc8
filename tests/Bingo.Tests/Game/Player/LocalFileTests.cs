/*
 * Checks the binary files for the player and for the notifications against the framework's
 * formatter, in both directions. Bytes from PlayerFile or NotificationsFile are read by
 * FrameworkFormatter, written again by it and read back, and the contents are compared as text.
 * Further tests feed the readers foreign, oversized, cut and altered streams, which must end in a
 * usable object or an InvalidDataException.
 */
using System.Formats.Nrbf;

namespace Bingo.Tests;

public sealed class LocalFileTests
{
    /// <summary>
    /// The entries cover text that is set, left at its default and empty, and numbers that are zero
    /// and not.
    /// </summary>
    private static readonly List<Notification> Queue =
    [
        new() { notificationType = NotificationType.NewLevel, text = "12", num = 12 },
        new() { notificationType = NotificationType.CollectionCompleted },
        new() { notificationType = NotificationType.ChestRewardCoins, text = "", num = 30, num2 = 2 },
    ];

    /// <summary>
    /// The file has no members for fbName and fbPicture, so the comparison leaves them out.
    /// </summary>
    private static string[] Stored(object player) => SamplePlayers.Describe(player, dateKinds: true, "fbName", "fbPicture");

    [Theory]
    [InlineData("veteran")]
    [InlineData("blank")]
    [InlineData("empty arrays, no map")]
    public void The_player_file_goes_both_ways_against_the_framework_formatter(string sample)
    {
        var player = sample switch
        {
            "veteran" => SamplePlayers.Veteran(),
            "blank" => new Player(),
            _ => new Player { rewardedActions = null, currency = null, friendsFollowing = [], collectedItems = new bool[0, 8] },
        };
        var bytes = PlayerFile.Write(player);

        var theirs = FrameworkFormatter.Read<FrameworkFormatter.Player>(bytes);
        var back = PlayerFile.Read(FrameworkFormatter.Write(theirs));

        Assert.Equal(Stored(player), Stored(theirs));
        Assert.Equal(Stored(player), Stored(back));
        Assert.Equal(Stored(player), Stored(PlayerFile.Read(bytes)));
        // The two names must not come back from the file, whatever the player held.
        Assert.Equal((null, null), (back.fbName, back.fbPicture));
        var root = NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes));
        // The names are compared in order, so PlayerFile must write its members in the order of
        // the declared fields.
        Assert.Equal(typeof(FrameworkFormatter.Player).GetFields().Select(field => field.Name), root.MemberNames);
        // The framework's Dictionary adds KeyValuePairs just when it has held entries, so the
        // member must be missing for an empty map; a null map has no record at all.
        Assert.Equal(sample == "veteran", root.GetClassRecord("rewardedActions")?.HasMember("KeyValuePairs") ?? false);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_notifications_file_goes_both_ways_against_the_framework_formatter(int count)
    {
        var queue = Queue[..count];

        var theirs = FrameworkFormatter.Read<List<FrameworkFormatter.Notification>>(NotificationsFile.Write(queue));
        // A List is stored with its whole backing array, so the stream now holds up to 300 empty
        // slots that the reader must not take for entries.
        theirs.Capacity = 300;

        Assert.Equal(queue.Select(entry => entry.ToString()), theirs.Select(entry => entry.ToString()));
        Assert.Equal(queue, NotificationsFile.Read(FrameworkFormatter.Write(theirs)));
    }

    [Fact]
    public void A_missing_member_keeps_its_default_and_an_unknown_one_is_ignored()
    {
        // Under its own name the class would be refused, so the root is renamed to get as far as
        // its members.
        var player = PlayerFile.Read(FrameworkFormatter.Write(new FrameworkFormatter.OtherPlayer(), rootName: "Player"));

        Assert.Equal(Stored(new Player { coins = 77 }), Stored(player));
    }

    [Fact]
    public void A_stream_of_another_class_is_refused()
    {
        // Three wrong roots: a class of another name, a bare string that happens to read "Player",
        // and a player where a list is expected.
        Assert.Throws<InvalidDataException>(
            () => PlayerFile.Read(FrameworkFormatter.Write(new FrameworkFormatter.OtherPlayer())));
        Assert.Throws<InvalidDataException>(() => PlayerFile.Read(FrameworkFormatter.Write("Player")));
        Assert.Throws<InvalidDataException>(() => NotificationsFile.Read(PlayerFile.Write(new Player())));
    }

    [Fact]
    public void A_name_cut_in_the_middle_of_an_emoji_is_still_saved()
    {
        // The emoji takes two UTF-16 units, so four units keep "Ana" and half a pair. That half
        // has no valid UTF-8 form, and just the text before it is checked.
        var player = new Player { playerName = "Ana🎲"[..4] };

        Assert.StartsWith("Ana", PlayerFile.Read(PlayerFile.Write(player)).playerName, StringComparison.Ordinal);
        Assert.Contains("\"Ana", player.ToDictionaryJSON()["player"]);
    }

    [Fact]
    public void A_few_bytes_that_claim_millions_of_empty_slots_are_refused()
    {
        // A run of empty slots is stored as one count, so the stream stays below 1000 bytes while
        // reading it naively would allocate two million references.
        var bytes = FrameworkFormatter.Write(new List<FrameworkFormatter.Notification>(2_000_000));

        Assert.InRange(bytes.Length, 0, 1000);
        Assert.Contains("too long", Assert.Throws<InvalidDataException>(() => NotificationsFile.Read(bytes)).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Truncated_and_mutated_files_are_read_or_refused_in_bounded_memory(bool isPlayer)
    {
        var sound = isPlayer ? PlayerFile.Write(SamplePlayers.Veteran()) : NotificationsFile.Write(Queue);
        // What was read must be fit to save again.
        Func<byte[], byte[]> reread = isPlayer
            ? bytes => PlayerFile.Write(PlayerFile.Read(bytes))
            : bytes => NotificationsFile.Write(NotificationsFile.Read(bytes));
        // A fixed seed repeats the same mutations, so a failing byte can be found again.
        var random = new Random(1);

        for (var at = 0; at < sound.Length; at++)
        {
            // Every shorter length must be refused, including zero and one byte short of the end.
            Assert.Throws<InvalidDataException>(() => reread(sound[..at]));
            foreach (var value in new[] { 0, 0x7F, 0xFF, random.Next(24), random.Next(256) })
            {
                // A changed byte may still give a valid file, or even equal the old one, so
                // success is accepted below as well as refusal.
                byte[] mutated = [.. sound[..at], (byte)value, .. sound[(at + 1)..]];
                var before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => reread(mutated));
                Assert.True(error is null or InvalidDataException, $"Byte {at} = {value}: {error}");
                // The limit covers one reading and writing, so a damaged length must not lead to a
                // large allocation.
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8_000_000);
            }
        }
    }
}
