namespace Bingo.Engine;

/// <summary>What is built into the program, by path.</summary>
public static class Resources
{
    public const string PictureExtension = ".skp";

    /// <summary>Opens a resource by its path with extension; null when there is none.</summary>
    public static Stream? Open(string path) => App.Current.Options.OpenResource(path);

    public static string? Text(string path)
    {
        if (Open(path) is not { } stream)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static bool HasPicture(string path)
    {
        using var file = Open(path + PictureExtension);
        return file is not null;
    }

    /// <summary>The picture at a path without extension. A missing one is logged once and gives a placeholder.</summary>
    public static Picture Picture(string path)
    {
        var loaded = App.State<Pictures>();
        if (loaded.TryGetValue(path, out var picture))
            return picture;
        var open = App.Current.Options.OpenResource;
        if (HasPicture(path))
            return loaded[path] = Engine.Picture.Compiled(path, () => open(path + PictureExtension)!);
        Log.Warning($"Missing picture \"{path}\"");
        return loaded[path] = Engine.Picture.Blank(path, side: 32, Color.Hex(0x9A93B0));
    }

    /// <summary>The sound at a path without extension; null when there is none.</summary>
    public static SoundClip? Sound(string path)
    {
        var loaded = App.State<Sounds>();
        if (!loaded.TryGetValue(path, out var clip))
        {
            var open = App.Current.Options.OpenResource;
            using var file = open(path + ".ogg");
            loaded[path] = clip = file is null ? null : new SoundClip(path, () => open(path + ".ogg")!);
        }
        return clip;
    }

    private sealed class Sounds : Dictionary<string, SoundClip?>;

    private sealed class Pictures : Dictionary<string, Picture>;
}
