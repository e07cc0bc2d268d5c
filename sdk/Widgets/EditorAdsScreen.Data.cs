namespace Module.Ui;

public sealed partial class EditorAdsScreen
{
    /// <summary>What the fake advert shows and for how long.</summary>
    public sealed class Data
    {
        public string adType = string.Empty;

        public string placement = string.Empty;

        /// <summary>Seconds of real time the screen stays up.</summary>
        public float duration;

        /// <summary>Called when the screen hides.</summary>
        public Action? onHided;
    }
}
