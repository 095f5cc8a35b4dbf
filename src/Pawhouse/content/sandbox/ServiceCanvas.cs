namespace Pawhouse;

/// <summary>The canvases of the service library's stand-ins draw above every scene's UI.</summary>
public static class ServiceCanvas
{
    public const int SortOrder = 1000;
}
