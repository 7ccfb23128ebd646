/*
 * Keeps the models attached to a unit in a two-level table, first by type and then by slot, with
 * at most one model per slot. Adding to a filled slot or unloading it despawns the model that was
 * there, so the table owns what it holds. Showing models again also rebinds them to the unit's
 * skeleton. The table is created on the first add, and the other methods accept its absence.
 */
namespace Client.Units;

// The models attached to the unit by kind and slot: class body parts and item models.
public partial class WorldUnit
{
    /// <summary>
    /// The calls without a type walk this list; a type missing from it would be neither unloaded,
    /// remapped nor shown by them.
    /// </summary>
    static readonly AttachmentType[] AllAttachmentTypes =
        [AttachmentType.Base, AttachmentType.Equipment, AttachmentType.Hair, AttachmentType.Misc];

    public void AddAttachment(AttachmentType type, int slot, AttachmentData data)
    {
        _attachments ??= [];
        if (!_attachments.TryGetValue(type, out var slots))
            _attachments[type] = slots = [];
        // Adding the same record again must not despawn the model that is about to stay in use.
        if (slots.Remove(slot, out var old) && !ReferenceEquals(old, data))
            old.Despawn();
        // This table is keyed by slot alone, so the old model's animator is dropped here. A new
        // animator must be registered after this call or it is lost.
        _temporaryAnimators.Remove(slot);
        slots[slot] = data;
    }

    /// <summary>
    /// Hands out the live collection, not a copy; adding or removing slots while walking it throws.
    /// </summary>
    public SortedDictionary<int, AttachmentData>? GetAttachments(AttachmentType type) =>
        _attachments is not null && _attachments.TryGetValue(type, out var slots) ? slots : null;

    public AttachmentData? GetAttachment(AttachmentType type, int slot) =>
        GetAttachments(type) is { } slots && slots.TryGetValue(slot, out var data) ? data : null;

    public bool IsAttachment(AttachmentType type, int slot, int id) => GetAttachment(type, slot) is { } data && data.Id == id;

    public bool IsAttachment(AttachmentType type, int slot, int id, int subId) =>
        GetAttachment(type, slot) is { } data && data.Id == id && data.SubId == subId;

    public void UnloadAttachments()
    {
        foreach (var type in AllAttachmentTypes)
            UnloadAttachment(type);
    }

    public void UnloadAttachment(AttachmentType type)
    {
        if (GetAttachments(type) is not { Count: > 0 } slots)
        {
            _attachments?.Remove(type);
            return;
        }
        foreach (var data in slots.Values)
            data.Despawn();
        _attachments!.Remove(type);
    }

    /// <summary>
    /// Leaves _temporaryAnimators alone; the equipment methods that call this clear the slot's
    /// entry themselves.
    /// </summary>
    public void UnloadAttachment(AttachmentType type, int slot)
    {
        if (GetAttachments(type) is { } slots && slots.Remove(slot, out var data))
            data.Despawn();
    }

    public void RemapAttachments()
    {
        foreach (var type in AllAttachmentTypes)
            RemapAttachments(type);
    }

    public void RemapAttachments(AttachmentType type)
    {
        // Without the player skeleton there are no matching bones to bind to, so the models stay
        // as they are.
        if (!_usingPlayerSkeleton || _skeleton is null || GetAttachments(type) is not { } slots)
            return;
        foreach (var data in slots.Values)
            data.SetMapReference(_skeleton);
    }

    public void RemapAttachment(AttachmentType type, int slot)
    {
        if (_usingPlayerSkeleton && _skeleton is not null)
            GetAttachment(type, slot)?.SetMapReference(_skeleton);
    }

    public void DisplayAttachment(bool show)
    {
        foreach (var type in AllAttachmentTypes)
            DisplayAttachment(type, show);
    }

    public void DisplayAttachment(AttachmentType type, bool show)
    {
        if (GetAttachments(type) is not { Count: > 0 } slots)
        {
            _attachments?.Remove(type);
            return;
        }
        foreach (var data in slots.Values)
            data.Display(show);
        // Rebinding follows Display, once the models are visible again.
        if (show)
            RemapAttachments(type);
    }

    public void DisplayAttachment(AttachmentType type, int slot, bool show)
    {
        if (GetAttachment(type, slot) is not { } data)
            return;
        data.Display(show);
        if (show)
            RemapAttachment(type, slot);
    }
}
