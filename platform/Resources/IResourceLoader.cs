namespace LastPercent.Engine.Resources;

/// <summary>Loads settings assets by path ("Folder/Name", no extension).</summary>
public interface IResourceLoader
{
    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, or null when there is none.</summary>
    T? Load<T>(string path)
        where T : class;
}
