namespace Tessel;

/// <summary>A component on a pictured object that is told just before and just after its preview is taken.</summary>
public interface IPreviewComponent
{
    void OnPreviewCapturing(PreviewGenerator preview);

    void OnPreviewCaptured(PreviewGenerator preview);
}
