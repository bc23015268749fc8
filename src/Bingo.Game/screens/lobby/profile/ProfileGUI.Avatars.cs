namespace Bingo.Game;

// The strip of avatars. It shows five at a time and keeps the chosen one in the middle.
public sealed partial class ProfileGUI
{
    private const float firstpos = 10;
    private const float height = 110;
    private const float AvatarStep = 125;
    private const int AvatarsInSight = 5;
    private const float CentringSeconds = 0.2f;

    private readonly List<AvatarToggle> avatars = [];
    private readonly ToggleGroup _ToggleGroup = new();
    private Routine? _centring;

    /// <summary>A stored number beyond the strip counts as the first avatar, as it does for the picture.</summary>
    private static int selectedAvatar =>
        Players.Player.avatar is >= 0 and < InfoController.AvatarCount and var avatar ? avatar : 0;

    /// <param name="value">The avatar that was switched on or off.</param>
    public void OnAvatarChange(int value)
    {
        Log.Info($"OnAvatarChange {value}");
        if (avatars.FindIndex(avatar => avatar.IsOn) is >= 0 and var chosen)
            Players.SetAvatar(chosen);
        SetProfileInfo();
    }

    private void ShowAvatars()
    {
        // Not before the first opening: on the start-up screen there is no player until the login.
        while (avatars.Count < InfoController.AvatarCount)
            AddAvatar(avatars.Count);
        avatars[selectedAvatar].IsOn = true;
        CenterAvatarScroll(withAnim: false);
    }

    private void AddAvatar(int number)
    {
        avatars.Add(new AvatarToggle(number, _ToggleGroup, this).Docked(Edge.Left, firstpos + (AvatarStep * number), 4));
        avatarsContent.Add(avatars[number]);
    }

    private void OnAvatarChangeByKeys(int value)
    {
        avatars[value].IsOn = true;
        CenterAvatarScroll(withAnim: true);
    }

    private void CenterAvatarScroll(bool withAnim)
    {
        _centring?.Stop();
        if (withAnim)
            _centring = Run(AnimeElementAvatarScroll(CalcCenterAvatarScroll()));
        else
            avatarsScrollbar.Value = CalcCenterAvatarScroll();
    }

    private IEnumerable<Wait> AnimeElementAvatarScroll(float newPosition)
    {
        var start = avatarsScrollbar.Value;
        return Tween.Over(CentringSeconds, t => avatarsScrollbar.Value = float.Lerp(start, newPosition, t));
    }

    private static float CalcCenterAvatarScroll()
    {
        const int Aside = AvatarsInSight / 2;
        const int Travel = InfoController.AvatarCount - AvatarsInSight;
        const float Nudge = 0.006f;
        return selectedAvatar < Aside ? 0 : Math.Min(1, ((float)(selectedAvatar - Aside) / Travel) + Nudge);
    }
}
