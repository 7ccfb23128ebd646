namespace Client.Login;

/// <summary>The general text ids (language file Text) of the character-select and character-create scenes.</summary>
internal static class CharacterTextId
{
    // Character select: the select's refusals, the row and info texts, the three confirmations and their refusals.
    public const int SelectRefused1 = 91, SelectRefused2 = 92, SelectRefused3 = 93, SelectRefused4 = 94;
    public const int DeleteTitle = 96, DeleteContent = 97, Accept = 98, Cancel = 99;
    public const int ChangeAccountContent = 1576;
    public const int LevelAndClass = 1577;
    public const int InfoDeleted = 1766, InfoBlocked = 1767, StateBlocked = 1768;
    public const int RecoverTitle = 1770, RecoverContent = 1771;
    public const int DeleteRefused = 1772, RecoverRefused = 1773, StateDeleted = 1774;
    public const int DeleteRefusedInUse = 2676;
    public const int CancelListingTitle = 2274, CancelListingContent = 2275, CancelListingRefused = 2276, StateListed = 2278;
    public const int CancelListingRefused1 = 2288, CancelListingRefused2 = 2289, CancelListingRefused3 = 2290;
    public const int InfoListed = 2292;

    // Character create: the create's refusals (85 also when the name's length is out of bounds locally) and the lock notice.
    public const int CreateRefused1 = 84, NameInvalid = 85, CreateRefused3 = 86, CreateRefused4 = 87, CreateRefused5 = 88, CreateRefused6 = 89;
    public const int RequiredLevel = 2954;

    // Labels of the two scenes.
    public const int LabelPlay = 3219;
    public const int LabelBack = 3212;
    public const int LabelCreate = 3300;
    public const int LabelDelete = 3301;
    public const int LabelRecover = 3302;
    public const int LabelCancelListing = 3303;
    public const int LabelChangeAccount = 3304;
    public const int LabelCharacters = 3305;
    public const int LabelCreateTitle = 3306;
    public const int LabelName = 3307;
    public const int LabelRandomName = 3308;
    public const int LabelInformation = 3309;
    public const int LabelSubscription = 3310;
    public const int LabelLoading = 3311;
    public const int LabelWeapon = 3312;
    public const int LabelStyle = 3313;
    public const int LabelStats = 3314;
    public const int LabelCreating = 3315;
    public const int LabelDeleteConfirm = 3316;
}
