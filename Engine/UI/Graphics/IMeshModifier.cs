namespace Engine;

/// <summary>An effect that edits the mesh of the graphic on its object before it is drawn.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UIMesh mesh);
}
