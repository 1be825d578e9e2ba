using Dorvalo.Entity;
using QelStandalone.Core.ClientMessage;

namespace Dorvalo.PWF.Messages;

/// <summary>Adds or removes a friend.</summary>
public class AddFriendRequest : RPCMsg
{
    public string? targetUserId;
    public bool isAdd;
}

/// <summary>Blocks or unblocks a user.</summary>
public class BlockRequest : RPCMsg
{
    public string? targetUserId;
    public bool isAdd;
}

public class GetFriendsListRequst : RPCMsg;

public class GetBlocksListRequst : RPCMsg;

/// <summary>User ids: the reply to both <see cref="GetFriendsListRequst"/> and <see cref="GetBlocksListRequst"/>.</summary>
public class GetFriendsListResult : RPCMsg
{
    public List<string>? users;
}

public class GetFrindsListRequst : RPCMsg;

public class GetFrindsListResult : RPCMsg;

public class SearchUserListByNameRequst : RPCMsg
{
    public string? name;
}

public class SearchUserListByNameResult : RPCMsg
{
    public List<UserDataEsencial>? users;
}

/// <summary>Push: a user was added to the player's friends.</summary>
public class AddFriendsListResult : RPCMsg
{
    public string? user_id;
}

public class UserStateListRequest : RPCMsg
{
    public List<string>? targetUserIds;
}

/// <summary>Who is online or playing; also pushed when that changes.</summary>
public class UserStateListResult : RPCMsg
{
    public string? msg;
    public List<Row>? data;

    public class Row
    {
        public UserDataEsencial.ActivityState type;
        public string? userId;
    }
}
