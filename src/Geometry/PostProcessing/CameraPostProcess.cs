using Marrowby.Engine;

namespace Tessel.PostProcessing;

/// <summary>Runs a full-screen material over its camera's finished image while it is on.</summary>
public class CameraPostProcess : Component, ICameraImageEffect
{
    public bool isOn;
    public Material? material;

    /// <summary>Copies the source to the destination through the material, or unchanged when off or without one.</summary>
    public void OnRenderImage(RenderTexture source, RenderTexture? destination)
    {
        if (isOn && material.Exists())
        {
            Graphics.Blit(source, destination, material);
        }
        else
        {
            Graphics.Blit(source, destination);
        }
    }
}
