using System.Numerics;

namespace Engine.Tests.Physics;

public class CharacterControllerTests
{
    /// <summary>A box whose top face is at <paramref name="top"/>, spanning x and z from min to max.</summary>
    static void Box(HeadlessHost host, float minX, float maxX, float top, float height = 1f, float minZ = -10f, float maxZ = 10f)
    {
        var go = host.CreateObject("Box");
        go.Transform.Position = new Vector3((minX + maxX) / 2, top - height / 2, (minZ + maxZ) / 2);
        go.AddComponent<BoxCollider>(b => b.Size = new Vector3(maxX - minX, height, maxZ - minZ));
    }

    static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    static CharacterController Mover(HeadlessHost host, Vector3 feet)
    {
        var go = host.CreateObject("Mover");
        go.Transform.Position = feet;
        return go.AddComponent<CharacterController>();
    }

    [Fact]
    public void A_move_lands_on_the_ground_climbs_a_step_stops_at_a_wall_and_leaves_an_edge()
    {
        using var host = HeadlessHost.Create();
        Box(host, -5, 2, top: 0f);
        Box(host, 2, 4, top: 0.3f);        // a step lower than the step offset
        Box(host, 4, 6, top: 3f, height: 4f); // a wall
        var mover = Mover(host, new Vector3(0, 0.5f, 0));
        Assert.False(mover.IsGrounded);

        mover.Move(new Vector3(0, -0.2f, 0));
        Assert.False(mover.IsGrounded);
        Assert.Equal(0.3f, mover.Feet.Y, 4);
        Assert.Equal(CollisionFlags.Below, mover.Move(new Vector3(0, -0.5f, 0)));
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Feet.Y, 4);

        mover.Move(new Vector3(3f, 0, 0));
        Near(new Vector3(3f, 0.3f, 0f), mover.Feet);
        Assert.True(mover.IsGrounded);

        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, mover.Move(new Vector3(1.5f, 0, 0)));
        Assert.Equal(3f, mover.Feet.X, 4);

        // Back down the step and on to the edge of the ground: the mover keeps to the ground...
        mover.Move(new Vector3(-7.5f, 0, 0));
        Near(new Vector3(-4.5f, 0f, 0f), mover.Feet);
        Assert.True(mover.IsGrounded);
        // ...and off it there is nothing to stand on.
        Assert.Equal(CollisionFlags.None, mover.Move(new Vector3(-1f, -0.1f, 0)));
        Assert.False(mover.IsGrounded);
        Assert.Equal(-0.1f, mover.Feet.Y, 4);
    }

    [Fact]
    public void A_mover_that_fell_under_a_surface_does_not_jump_back_on_to_it()
    {
        using var host = HeadlessHost.Create();
        Box(host, -5, 5, top: 0f, height: 0.1f);
        var mover = Mover(host, new Vector3(0, -1f, 0));
        mover.Move(new Vector3(0, -0.1f, 0));
        Assert.False(mover.IsGrounded);
        Assert.Equal(-1.1f, mover.Feet.Y, 4);
    }

    [Fact]
    public void Mesh_colliders_name_the_triangle_hit_from_either_side_and_follow_a_cut_mesh()
    {
        using var host = HeadlessHost.Create();
        // Two squares along x, each split into two triangles.
        var mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(0, 0, 1), new(1, 0, 1), new(2, 0, 1)],
            Indices = [0, 3, 4, 0, 4, 1, 1, 4, 5, 1, 5, 2],
        };
        var go = host.CreateObject("Ground");
        go.Transform.Position = new Vector3(10, 0, 0);
        go.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        var collider = go.AddComponent<MeshCollider>();

        var down = new Ray(new Vector3(11.8f, 5, 0.5f), -Vector3.UnitY);
        Assert.True(collider.Raycast(down, out var hit, 100f, out int triangle));
        Assert.Equal(3, triangle);
        Assert.Equal(5f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.True(collider.Raycast(new Ray(new Vector3(10.2f, -5, 0.5f), Vector3.UnitY), out hit, 100f, out triangle));
        Assert.Equal(0, triangle);
        Assert.Equal(-Vector3.UnitY, hit.Normal);
        Assert.False(collider.Raycast(new Ray(new Vector3(12.5f, 5, 0.5f), -Vector3.UnitY), out _, 100f, out triangle));
        Assert.Equal(-1, triangle);

        mesh.Indices = [0, 3, 4, 0, 4, 1];
        Assert.False(Engine.Physics.Raycast(down, out _));
    }
}
