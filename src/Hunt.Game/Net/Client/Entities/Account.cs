using System.Numerics;
using Hunt.Engine;
using Hunt.Net.Framing;
using Hunt.Net.MessageTable;

namespace Hunt.Game.Net.Client.Entities;

/// <summary>The plain account entity of the inherited protocol, which reports its position with two messages of its own. Nothing on the room path makes one.</summary>
public class Account : AccountBase
{
    public new Bundle? m_Bundle;

    /// <summary>The room time of the client's room service, the time stamp of the position-and-rotation report.</summary>
    public static Func<float> roomTime { get; set; } = () => 0;

    public override void onEnterWorld() => Log.Info("实体进入");

    public override void onDestroy() => Log.Info("实体销毁,意味着下线");

    public void UpdatePosition(Vector3 p)
    {
        position = p;
        m_Bundle = Bundle.createObject();
        m_Bundle.newMessage(Messages.messages["Server_UpdateXYZFromClient"]);
        m_Bundle.writeInt32(id);
        m_Bundle.writeVector3(p);
        send();
    }

    public void UpdatePositionAndRotation(Vector3 p, Vector3 f)
    {
        position = p;
        m_Bundle = Bundle.createObject();
        m_Bundle.newMessage(Messages.messages["Server_UpdateXYZARFromClient"]);
        m_Bundle.writeInt32(id);
        m_Bundle.writeFloat(roomTime());
        m_Bundle.writeVector3(p);
        m_Bundle.writeVector3(f);
        send();
    }

    public void UpdateAnimatorState(float xr, float x, float y, float z, bool isMove, bool isRun, bool isClimb, float climbHeight, float jumpleg, bool isCrouch, bool isGround, bool isDie, bool attack)
    {
    }

    private void send()
    {
        m_Bundle?.send(OrvNetApp.app?.networkInterface());
        m_Bundle = null;
    }
}
