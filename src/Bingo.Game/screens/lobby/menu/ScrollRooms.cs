namespace Bingo.Game;

/// <summary>The carousel of public rooms. Dragged, wheeled, clicked or steered, it comes to rest on a room.</summary>
public sealed partial class ScrollRooms : Node, IDragHandler, IWheelHandler
{
    private const float MIN_SCALE = 0.5f;
    private const float PART_SCALE = 2;
    private const float GlideSeconds = 0.2f;

    /// <summary>A drag of this many steps is enough to turn to the next room.</summary>
    private const float Flick = 0.15f;

    // Tiles fade between these distances, in steps, to keep clear of the buttons at the window's edges.
    private const float FadeStart = 1.25f;
    private const float FadeEnd = 1.6f;

    // Where the carousel stands behind the tutorial chooser.
    private const float TutorialPosition = 0.02712395f;
    private const float DrasilTutorialPosition = 0.04614276f;

    private Routine? _glide;
    private ScrollRoom? _highlighted;
    private float _wheelNotches;

    /// <summary>From 0, the first room in the middle, to 1, the last.</summary>
    public float ScrollPosition
    {
        get => m_scrollbar.Value;
        set
        {
            m_scrollbar.Value = Math.Clamp(value, 0, 1);
            ZoomRooms();
        }
    }

    private static PlayerController Players => PlayerController.Instance;
    private static int Selected => Players.SelectedRoomOrFirst;

    private int Steps => Math.Max(1, rooms.Length - 1);

    public static void HighlightRoom(Node room) => room.Attach(new CustomOutline());

    public static void UnHighlightRoom(Node room) => room.Get<CustomOutline>()?.Destroy();

    public void CenterSelectedRoom(bool withAnim)
    {
        var target = !Players.Player.tutorial ? (float)Selected / Steps
            : Build.Current.Skin == BingoSkin.DrasilBingo ? DrasilTutorialPosition
            : TutorialPosition;
        GlideTo(target, withAnim ? GlideSeconds : 0);
    }

    /// <summary>Selects the nearest room, in memory only: going into a room saves it.</summary>
    public void SelectRoom() => Players.Player.selectedRoom = (int)((ScrollPosition * Steps) + 0.5f);

    /// <summary>Selects a room and brings it to the middle.</summary>
    public void TurnTo(int room)
    {
        Players.Player.selectedRoom = Math.Clamp(room, 0, rooms.Length - 1);
        GlideTo((float)Selected / Steps, GlideSeconds);
    }

    public bool BeginDrag(Pointer pointer)
    {
        _glide?.Stop();
        SelectRoom();
        return true;
    }

    public void OnDrag(Pointer pointer) => ScrollPosition -= pointer.Movement.X / (tileStep * Steps);

    public void EndDrag()
    {
        var from = Selected;
        var travel = (ScrollPosition * Steps) - from;
        SelectRoom();
        TurnTo(Selected == from && Math.Abs(travel) > Flick ? from + Math.Sign(travel) : Selected);
    }

    public void OnWheel(float notches)
    {
        // A touchpad sends fractions of a notch.
        _wheelNotches += notches;
        var whole = (int)_wheelNotches;
        _wheelNotches -= whole;
        if (whole != 0)
            TurnTo(Selected + whole);
    }

    protected override void OnCreate() => CenterSelectedRoom(withAnim: false);

    protected override void OnFrame()
    {
        if (Selectable.IsSelected && UtilsBingo.IsKeyDownRight())
            TurnTo(Selected + 1);
        else if (Selectable.IsSelected && UtilsBingo.IsKeyDownLeft())
            TurnTo(Selected - 1);

        selectableMark.Active = Selectable.ShowsFocus;
        (_previousMark.Active, _nextMark.Active) = (Selected > 0, Selected < rooms.Length - 1);
        Highlight(Selectable.IsSelected && UtilsBingo.IsTV() ? rooms[Selected] : null);
    }

    private void Highlight(ScrollRoom? room)
    {
        if (room == _highlighted)
            return;
        if (_highlighted is not null)
            UnHighlightRoom(_highlighted);
        if ((_highlighted = room) is not null)
            HighlightRoom(_highlighted);
    }

    private void OnTileClicked(ScrollRoom tile)
    {
        Selectable.Select();
        if (Math.Abs((ScrollPosition * Steps) - tile.room) < 1 / PART_SCALE)
            tile.Enter();
        else
            TurnTo(tile.room);
    }

    private void GlideTo(float target, float seconds)
    {
        var start = ScrollPosition;
        _glide?.Stop();
        _glide = Run(Tween.Over(seconds, t => ScrollPosition = float.Lerp(start, target, t)));
    }

    private void ZoomRooms()
    {
        foreach (var tile in rooms)
        {
            var offset = tile.room - (ScrollPosition * Steps);
            var distance = Math.Abs(offset);
            tile.Position = new Vector2(offset * tileStep, 0);
            tile.Scale = new Vector2(float.Lerp(1, MIN_SCALE, Math.Clamp((distance * PART_SCALE) - 1, 0, 1)));
            tile.Alpha = Math.Clamp((FadeEnd - distance) / (FadeEnd - FadeStart), 0, 1);
            tile.Active = tile.Alpha > 0;
        }
    }
}
