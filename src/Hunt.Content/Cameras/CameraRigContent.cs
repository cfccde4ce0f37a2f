using Hunt.Content.Bundles;

namespace Hunt.Content.Cameras;

/// <summary>Puts the camera rigs into bundle "cams" as entries naming their builders (<see cref="CameraRigTemplates.Register"/>).</summary>
public sealed class CameraRigContent : IBundleContent
{
    public string Name => "camera rigs";

    public void AddTo(BundleSet bundles)
    {
        var writer = bundles.For(CameraRigTemplates.Bundle);
        foreach (var name in CameraRigTemplates.Names)
        {
            writer.AddTemplate(name, name);
        }
    }
}
