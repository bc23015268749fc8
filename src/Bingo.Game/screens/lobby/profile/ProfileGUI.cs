using Bingo.Wire;

namespace Bingo.Game;

/// <summary>
/// The profile editor: name, avatar and birthday. In the lobby it also has a header, the figures and account deletion.
/// </summary>
public sealed partial class ProfileGUI : Node
{
    private const double FocusReturnSeconds = 0.1;

    private Control? m_SelectedOnClose;
    private bool IsNameChange;

    private static PlayerController Players => PlayerController.Instance;

    public void OpenPanel()
    {
        Log.Info("OpenPanelProfile");
        // Reopened before the focus went back, it still owes the focus to the same control.
        if (!IsScheduled(ClosePanelProfileSetSelected))
            m_SelectedOnClose = Focus.Selected;
        Cancel(ClosePanelProfileSetSelected);
        panel.Active = true;
        SetPopupProfileInfo();
        dialogSignupButton?.Interactable = Players.HasPlayerName();
        _deletion?.Refresh();
        m_DefaultSelected.Select();
    }

    public void ClosePanelProfile()
    {
        Log.Info("ClosePanelProfile");
        // Hidden first: that ends an edit of the name which is still under way.
        panel.Active = false;
        if (IsNameChange)
            BackendController.UpdateUserDisplayName();
        After(FocusReturnSeconds, ClosePanelProfileSetSelected);
    }

    /// <summary>Refreshes the picture, name and level wherever they show.</summary>
    public void SetProfileInfo()
    {
        // A newcomer is not in the directory of players yet.
        var picture = InfoController.Instance.GetPlayerSprite(Players.GetPlayerId())
            ?? InfoController.Instance.getAvatarSprite(Players.Player.avatar);
        var (name, level) = (Players.GetShownName(), Players.GetLevel());
        var progress = (float)Players.GetXP() / Players.GetLevelXP();
        _header?.Show(picture, name, level, progress);
        _card?.Show(picture, name, level, progress);
        _newcomerPortrait?.Image.Picture = picture;
        if (Players.HasPlayerName())
            dialogPlayerNameInputField.Placeholder.Text = name;
    }

    protected override void OnFrame()
    {
        if (Focus.Selected is not { KeepsSideKeys: true, IsShown: true } selected || !selected.IsWithin(panel))
            return;
        if (UtilsBingo.IsKeyDownRight())
            Step(selected, 1);
        if (UtilsBingo.IsKeyDownLeft())
            Step(selected, -1);
    }

    private void Step(Control selected, int by)
    {
        if (selected is Dropdown dropdown)
        {
            var mark = dropdown == birthdayDay ? "selectableMarkBirthadayDay" : "selectableMarkBirthadayMonth";
            Log.Info($"{mark} {(by > 0 ? "Right" : "Left")}");
            dropdown.Value += by;
        }
        else if (selectedAvatar + by is >= 0 and < InfoController.AvatarCount and var next)
        {
            OnAvatarChangeByKeys(next);
        }
    }

    private void SetPopupProfileInfo()
    {
        var player = Players.Player;
        dialogPlayerNameInputField.Text = player.playerName;
        ShowAvatars();
        // Both are read before either is set, since setting one stores the pair.
        (birthdayDay.Value, birthdayMonth.Value) = (player.birthDay, player.birthMonth);
        SetProfileInfo();
        _card?.ShowFigures();
    }

    private void ClosePanelProfileSetSelected() => Focus.Selected = m_SelectedOnClose;

    private void OnNameTyped() => dialogSignupButton?.Interactable = ShownText.ShowsSomething(dialogPlayerNameInputField.Text);

    private void OnNameEditEnded()
    {
        // The focus merely passing through the field is no change.
        if (dialogPlayerNameInputField.Text != Players.Player.playerName)
            OnPlayerNameChange();
    }

    private void OnPlayerNameChange()
    {
        var name = dialogPlayerNameInputField.Text = UtilsBingo.ModerateString(dialogPlayerNameInputField.Text).Trim();
        // Blank letters and lone marks show no more than spaces.
        if (!ShownText.ShowsSomething(name))
            return;
        Players.SetNewPlayerName(name);
        IsNameChange = true;
        SetProfileInfo();
    }

    private void OnBirthdayChange()
    {
        var (day, month) = (birthdayDay.Value, birthdayMonth.Value);
        Log.Info($"OnBirthdayChange {day}/{month}");
        SetDrasilSign(day, month);
        if (day != 0 && month != 0)
            Players.SetBirthday(day, month);
    }

    private void SetDrasilSign(int day, int month)
    {
        signRawImage.Active = day != 0 && month != 0;
        if (signRawImage.Active)
            signRawImage.Picture = Resources.Picture(Icons.OfSign(UtilsBingo.GetSignByDate(day, month)));
    }
}
