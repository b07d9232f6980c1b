// A scripted game server on loopback for the socket client tests. It prints "PORT n" once listening,
// then one JSON line per event it receives, and answers like the publisher's server would. A few
// request values trigger faults on purpose: leaderboard 99 gets a malformed reply, leaderboard 98 a
// reply with fields missing, and the event "test_drop" closes the connection under the client.
const http = require("http");
const { Server } = require("socket.io");

const httpServer = http.createServer();
const io = new Server(httpServer, { path: "/socket.io/", transports: ["websocket"] });
let sessions = 0;

function report(socket, event, args) {
  process.stdout.write(JSON.stringify({ event, args, socket: socket.id, query: socket.handshake.query }) + "\n");
}

function user(id, rank) {
  return { id, rank, country: "NZ", properties: { level: String(rank * 10), coins: "many" } };
}

io.on("connection", (socket) => {
  report(socket, "connection", []);
  socket.onAny((event, ...args) => report(socket, event, args));

  socket.on("init_session", (message) => {
    sessions++;
    const token = message.accessToken || "token-issued-" + sessions + "-abcdefgh";
    socket.emit("init_session", { accessToken: token, userInfo: user("u-" + sessions, 7) });
  });

  socket.on("game_session", () => socket.emit("game_session", { id: "gs-" + sessions }));

  socket.on("leader_board", (message) => {
    if (message.leaderBoardId === 99) {
      socket.emit("leader_board", "not a leaderboard");
      socket.emit("leader_board", { userInfos: 5, leaderBoardId: 99 });
      return;
    }
    if (message.leaderBoardId === 98) {
      socket.emit("leader_board", { userInfos: [{ id: "bare" }] });
      return;
    }
    const rows = [];
    for (let rank = message.from; rank < message.to; rank++) {
      rows.push(user("u-rank-" + rank, rank));
    }
    socket.emit("leader_board", { userInfos: rows, leaderBoardId: message.leaderBoardId });
  });

  socket.on("my_rank", (message) => {
    const rows = [];
    for (let rank = 10 - message.above; rank <= 10 + message.below; rank++) {
      rows.push(user("u-rank-" + rank, rank));
    }
    socket.emit("my_rank", { userInfos: rows, leaderBoardId: message.leaderBoardId });
    socket.emit("update_rank", { id: "u-1", rank: 10, total: 5000000000, leaderBoardId: message.leaderBoardId });
  });

  socket.on("range_board", (message) => {
    const rows = [];
    for (let i = 0; i < message.count; i++) {
      rows.push(user("u-score-" + (message.offset + i), 100 + i));
    }
    socket.emit("range_board", { userInfos: rows, leaderBoardId: message.leaderBoardId, offset: message.offset, count: message.count });
  });

  socket.on("fetch_rank", (message) => {
    socket.emit("rank_notify", {
      rankBelowFrom: 4000000001, rankBelowTo: 4000000002, below: user("u-below", 2), above: user("u-above", 1),
      rankAboveFrom: 1, rankAboveTo: 2, leaderBoardId: message.leaderBoardId,
    });
  });

  socket.on("user_info", (message) => {
    socket.emit("user_info", { userInfo: user(message.userId || "u-self", 3), userId: message.userId });
  });

  socket.on("test_drop", () => socket.conn.close());
});

httpServer.listen(0, "127.0.0.1", () => {
  process.stdout.write("PORT " + httpServer.address().port + "\n");
});

// The test that started us may die without a word: leave with it.
process.stdin.on("end", () => process.exit(0));
process.stdin.resume();
