/*
 * Leads the player through scheduling the account's deletion and calling it off. Refresh asks the
 * back end for the current state, and Offer shows the matching button. Each request first disables
 * its button; success opens a notice, and closing that notice offers the opposite button. Failure
 * enables the same button again with a toast. Refresh has to run before the controls are of use,
 * because the delete button starts disabled.
 */
namespace Bingo.Game;

/// <summary>
/// The profile's controls for having the account deleted and for taking that back. The node holds their dialogs.
/// </summary>
public sealed class AccountDeletion : Node
{
    private readonly Button deleteAccountButton;
    private readonly Button cancelDeleteButton;
    private readonly Popup deleteDialog;
    private readonly Popup deleteScheduledDialog;
    private readonly Popup scheduledUserCanceledDialog;
    private readonly Control birthdayMonthSelectable;
    private readonly Control m_DefaultSelected;

    /// <param name="above">The control from which the down arrow leads to whichever button shows.</param>
    /// <param name="home">Takes the focus when a deletion has been called off.</param>
    public AccountDeletion(Control above, Control home)
    {
        (birthdayMonthSelectable, m_DefaultSelected) = (above, home);
        // Until the back end has answered, the delete link shows but cannot be pressed, and the
        // cancel link stays hidden.
        Buttons = Kit.Row(
            deleteAccountButton = Kit.Link("delete.open", OnOpenUserDeleteDialog, Palette.Danger)
                .Having(link => link.Interactable = false),
            cancelDeleteButton = Kit.Link("delete.cancel", OnCancelScheduledUserDelete).Hidden());
        this.Filling().Add(
            deleteDialog = Notice.Dialog("delete.title", "Startup/delete", "delete.text",
                Kit.Button("kit.back", OnCloseUserDeleteDialog, Palette.Button),
                Kit.Button("delete.confirm", OnScheduleUserDelete, Palette.Danger)),
            deleteScheduledDialog = Notice.Dialog("delete.scheduled", "Startup/scheduled", "delete.scheduled.text",
                Kit.Button("kit.ok", OnCloseDeleteScheduledDialog)),
            scheduledUserCanceledDialog = Notice.Dialog("delete.cancelled", "Startup/enjoy", "delete.cancelled.text",
                Kit.Button("kit.ok", OnCloseScheduledUserCanceled)));
    }

    /// <summary>For the profile to place. One of the two shows at a time.</summary>
    public Node Buttons { get; }

    /// <summary>Asks the back end which button to offer.</summary>
    public void Refresh() =>
        BackendController.IsScheduledForDeletion(() => Offer(deleteAccountButton), () => Offer(cancelDeleteButton));

    /// <summary>
    /// Undoes the disabling done before the request. The failed button is still the one on show, so
    /// Offer is not needed.
    /// </summary>
    private static void OfferAgain(Button failed)
    {
        failed.Interactable = true;
        Toast.Show(Localization.Translate("delete.failed"));
    }

    /// <summary>
    /// Expects one of the two buttons: comparing each with the argument shows one and hides the
    /// other. Enabling it clears what an earlier request left behind, and the down arrow is moved
    /// along so that it does not lead to a hidden button.
    /// </summary>
    private void Offer(Button button)
    {
        deleteAccountButton.Active = button == deleteAccountButton;
        cancelDeleteButton.Active = button == cancelDeleteButton;
        button.Interactable = true;
        birthdayMonthSelectable.Down = button;
    }

    private void OnOpenUserDeleteDialog()
    {
        Kit.Click();
        deleteDialog.Open();
    }

    private void OnCloseUserDeleteDialog()
    {
        Kit.Click();
        deleteDialog.Close();
    }

    private void OnScheduleUserDelete()
    {
        Kit.Click();
        // Stays disabled after success too, since the button is then replaced; the next Offer for
        // it enables it again.
        deleteAccountButton.Interactable = false;
        BackendController.ScheduleUserDeletion(() =>
        {
            // The question stays open until the answer arrives, and closes on either outcome.
            deleteDialog.Close();
            deleteScheduledDialog.Open();
        }, () =>
        {
            deleteDialog.Close();
            OfferAgain(deleteAccountButton);
        });
    }

    private void OnCloseDeleteScheduledDialog()
    {
        Kit.Click();
        deleteScheduledDialog.Close();
        // The buttons change places only now, when the notice is closed. Offer must come before
        // Select, because the cancel button is hidden until then.
        Offer(cancelDeleteButton);
        cancelDeleteButton.Select();
    }

    private void OnCancelScheduledUserDelete()
    {
        Kit.Click();
        cancelDeleteButton.Interactable = false;
        // Success only opens the notice; OnCloseScheduledUserCanceled then brings the delete
        // button back.
        BackendController.CancelUserDeletion(scheduledUserCanceledDialog.Open, () => OfferAgain(cancelDeleteButton));
    }

    private void OnCloseScheduledUserCanceled()
    {
        scheduledUserCanceledDialog.Close();
        Offer(deleteAccountButton);
        // The cancel button has just been hidden and can no longer hold the focus, so it goes to
        // the control given as home.
        m_DefaultSelected.Select();
    }
}
