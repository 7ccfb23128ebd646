/*
 * Shows one MailAttachmentModel as an item slot with an amount under it. UpdateView stores the
 * model's slot number, and a left click raises that number on the select channel, where the mail
 * reader turns it into a request to the server. Nothing is removed here on a click.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine.UI;

namespace Client.Social;

/// <summary>One attachment of the mail reader: a copy of the item and its amount; a left click takes it.</summary>
internal sealed class UIMailAttachment : UIScrollComponent
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _amountText = null!;
    [RequiredReference] ByteEventChannelSO _selectAttachmentEvent = null!;
    byte _slotId;
    MailAttachmentModel? _shown;

    public void Wire(UIItemSlot slot, Text amount, ByteEventChannelSO select) => (_slot, _amountText, _selectAttachmentEvent) = (slot, amount, select);

    public byte SlotId => _slotId;
    public string AmountLabel => _amountText.Value;
    public UIItemSlot Slot => _slot;

    protected override void OnCreated() => _slot.onLeftClick.AddListener(HandleClick);

    protected override void OnDestroyed() => _slot.onLeftClick.RemoveListener(HandleClick);

    void HandleClick(UIItemSlot _) => _selectAttachmentEvent.RaiseEvent(_slotId);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not MailAttachmentModel attachment)
            return;
        _shown = attachment;
        _slotId = attachment.Slot;
        _slot.Assign(attachment.Item.CreateCopy());
        _amountText.Value = string.Empty;
        var info = DatabaseManager.GetItemInfo(attachment.Item);
        // A currency shows its amount whatever the number. Another item needs known info, a
        // stackable kind, Durability of 0 or less and an amount of at least 1; a non-stackable
        // item keeps the blank label.
        if (MailHooks.IsCurrency(attachment.Item.Id)
            || (info is { IsStackable: true } && attachment.Item.Durability <= 0 && attachment.Amount >= 1))
            _amountText.Value = CurrencyConverter.ConvertToString(attachment.Amount);
    }

    /// <summary>
    /// Compares references, so a new model for the same slot does not match.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_shown, model);

    public override RectTransform? GetView() => RectTransform.Of(GameObject);
}
