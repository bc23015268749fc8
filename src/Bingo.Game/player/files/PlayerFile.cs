/*
 * Converts a Player to and from the bytes of its file. Writing lists the stored fields by
 * reflection, builds a tree of NrbfObject nodes and hands it to NrbfWriter; reading lets
 * NrbfReader parse the bytes and fills a new Player from the root record. The rewarded actions
 * take a path of their own in both directions, because they are stored in the layout of the
 * framework's Dictionary. Names, types and order of the public fields of Player are thus part of
 * the file format.
 */
using System.Collections.Immutable;
using System.Formats.Nrbf;
using System.Reflection;

namespace Bingo.Game;

/// <summary>The contents of "player.gd". Devices already hold files in this form, so it must not change.</summary>
internal static class PlayerFile
{
    public const string Name = "player.gd";

    private const string Pairs = "KeyValuePairs";
    private const string PairKey = "key";
    private const string PairValue = "value";
    private const int SmallestHashSize = 3;

    /// <summary>
    /// Static fields are initialized from top to bottom, so this one must stay above the types that
    /// are built from it.
    /// </summary>
    private static readonly NrbfType StateType = NrbfType.Of(typeof(ActionState));
    private static readonly NrbfType MapType = NrbfType.Generic("Dictionary", NrbfType.Text, StateType);
    private static readonly NrbfType PairType = NrbfType.Generic("KeyValuePair", NrbfType.Text, StateType);
    private static readonly NrbfType ComparerType = NrbfType.Generic("GenericEqualityComparer", NrbfType.Text);

    private static readonly ImmutableArray<FieldInfo> StoredFields =
    [
        .. typeof(Player).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => field.Name is not (nameof(Player.fbName) or nameof(Player.fbPicture)))
            .OrderBy(field => field.MetadataToken),
    ];

    public static byte[] Write(Player player) => NrbfWriter.Write(new NrbfObject(NrbfType.Of(typeof(Player)),
    [
        .. StoredFields.Select(field => IsMap(field)
            ? new NrbfMember(field.Name, MapType, WriteMap(player.rewardedActions))
            : new NrbfMember(field.Name, NrbfType.Of(field.FieldType), field.GetValue(player))),
    ]));

    /// <exception cref="InvalidDataException">The bytes are not a player file.</exception>
    public static Player Read(byte[] bytes) => NrbfReader.Read(bytes, root =>
    {
        // The file never holds these two, so they are cleared here instead of keeping what a new
        // Player starts with.
        var player = new Player { fbName = null, fbPicture = null };
        NrbfReader.Fill(player, root, StoredFields.Where(field => !IsMap(field)));
        // A file without this member leaves the new player's own value; a member stored as null
        // sets null.
        if (root.HasMember(nameof(Player.rewardedActions)))
            player.rewardedActions = ReadMap(root.GetClassRecord(nameof(Player.rewardedActions)));
        return player.WithRequiredTexts();
    });

    private static bool IsMap(FieldInfo field) => field.Name == nameof(Player.rewardedActions);

    private static NrbfObject? WriteMap(OrderedDictionary<string, ActionState>? map)
    {
        if (map is null)
            return null;
        List<NrbfMember> members =
        [
            NrbfMember.Of("Version", map.Count),
            new("Comparer", ComparerType, new NrbfObject(ComparerType, [])),
            // The framework reads the pairs only when this is not 0, and takes it as a hint for its table.
            NrbfMember.Of("HashSize", map.Count == 0 ? 0 : Math.Max(map.Count, SmallestHashSize)),
        ];
        if (map.Count > 0)
            members.Add(new NrbfMember(Pairs, PairType.ArrayOf(), new NrbfArray(PairType, [.. map.Select(WritePair)])));
        return new NrbfObject(MapType, members);
    }

    private static NrbfObject WritePair(KeyValuePair<string, ActionState> pair) =>
        new(PairType, [NrbfMember.Of(PairKey, pair.Key), NrbfMember.Of(PairValue, pair.Value)], IsStruct: true);

    private static OrderedDictionary<string, ActionState>? ReadMap(ClassRecord? record)
    {
        if (record is null)
            return null;
        var map = new OrderedDictionary<string, ActionState>();
        foreach (var pair in NrbfReader.Objects(record, Pairs).Select(NrbfReader.Expect<ClassRecord>))
        {
            var code = NrbfReader.Expect<string>(pair.GetRawValue(PairKey));
            // Assigning through the indexer lets a repeated code overwrite the earlier state,
            // where Add would throw.
            map[code] = (ActionState)NrbfReader.ValueOf(pair.GetRawValue(PairValue), typeof(ActionState))!;
        }
        return map;
    }
}
