namespace LastPercent.Engine;

public enum LoadSceneMode
{
    /// <summary>Every loaded scene goes, except persistent objects.</summary>
    Single = 0,

    /// <summary>The scene joins the loaded ones; the active scene stays.</summary>
    Additive = 1,
}
