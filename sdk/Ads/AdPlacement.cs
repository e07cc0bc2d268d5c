namespace Module.GeneralSDK;

#pragma warning disable IDE1006 // Placement names are the SDK's public contract.

/// <summary>Placement names sent with advert requests. Placements are free text; these are the shared ones.</summary>
public static class AdPlacement
{
    public const string BetweenLevels = "between_levels";

    public const string ReturnToMenu = "return_to_menu";

    public const string OpenIngamePopup = "open_ingame_popup";
}
