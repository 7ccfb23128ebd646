using Client.Hud.DataModel;
using Client.UI;

namespace Client.Hud;

/// <summary>The two destination lists of the warp and faction windows.</summary>
internal static class TeleportLists
{
    /// <summary>The first model with that id, in the first list and then the second.</summary>
    public static TeleportModel? Find(UIScrollRect[] lists, ushort id)
    {
        foreach (var list in lists)
            foreach (var item in list.Data)
                if (item is TeleportModel model && model.Id == id)
                    return model;
        return null;
    }

    /// <summary>Every model is switched on exactly when it is the selected one, and its row is redrawn.</summary>
    public static void MarkSelected(UIScrollRect[] lists, ushort id)
    {
        foreach (var list in lists)
            foreach (var item in list.Data)
                if (item is TeleportModel model)
                {
                    model.IsOn = model.Id == id;
                    list.UpdateHolder(model);
                }
    }
}
